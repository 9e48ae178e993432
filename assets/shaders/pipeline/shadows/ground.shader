// The ground is invisible; it only darkens the backdrop by the softened shadow, and only when seen from above.
@shader Hidden/ShadowBase2
@queue 3000

@pass
@blend DstColour Zero
@colourmask Rgb
@zwrite off

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv0;
    gl_Position = clipPosition();
}
#else
uniform sampler2D _ShadowBaseTex;
uniform float _ShadowIntensity;

const vec3 FULL_SHADE = vec3(0.6, 0.65, 0.74);

void main()
{
    vec3 shade = (1.0 - texture(_ShadowBaseTex, vUv).rgb) * _ShadowIntensity;
    oColour = vec4(mix(vec3(1.0), FULL_SHADE, shade), 1.0);
}
#endif
