uniform sampler2D _MainTex;
uniform vec4 _Color;

VARYING vec2 vUv;
VARYING vec4 vColour;

#ifdef VERTEX
void surfaceVertex()
{
    vUv = aUv0;
    vColour = aColour * _Color;
    gl_Position = clipPosition();
}
#else
vec4 surfaceColour()
{
    return texture(_MainTex, vUv) * vColour;
}
#endif
