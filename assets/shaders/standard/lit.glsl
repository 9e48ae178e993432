uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Gloss;

VARYING vec2 vUv;
VARYING vec4 vColour;
VARYING vec3 vNormal;
VARYING vec3 vViewPosition;

#ifdef VERTEX
void surfaceVertex()
{
    vUv = aUv0;
    vColour = aColour * _Color;
    vNormal = uNormalMatrix * aNormal;
    vViewPosition = (uModelView * vec4(aPosition, 1.0)).xyz;
    gl_Position = clipPosition();
}
#else
vec4 surfaceColour()
{
    vec4 colour = texture(_MainTex, vUv) * vColour;
    vec3 normal = normalize(vNormal);
    vec3 halfway = normalize(uLightDirection + towardsEye(vViewPosition));
    float diffuse = max(dot(normal, uLightDirection), 0.0);
    float highlight = _Gloss * pow(max(dot(normal, halfway), 0.0), 48.0);
    float ambient = 0.5 + 0.08 * normal.y;
    return vec4(colour.rgb * (ambient + 0.55 * diffuse * uLightColour) + highlight * uLightColour, colour.a);
}
#endif
