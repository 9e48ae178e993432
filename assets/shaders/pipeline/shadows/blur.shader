// Four taps a pass keep each frame cheap; run one after another with growing radii, they add up to a wide bell.
@shader Hidden/ShadowBlur
@texture _MainTex white

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform float _Radius; // pixels of a 2048-pixel ground

// The steps keep their reach on the ground whatever the size of the texture, which is that of the light's map or less.
const float GROUND_TEXEL = 1.0 / 2048.0;

vec4 pairs(vec2 uv, vec2 first, vec2 second)
{
    first *= GROUND_TEXEL;
    second *= GROUND_TEXEL;
    return 0.25 * (texture(_MainTex, uv + first) + texture(_MainTex, uv - first)
        + texture(_MainTex, uv + second) + texture(_MainTex, uv - second));
}
#endif

// An upright cross.
@pass
#include "standard/blit.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = pairs(vUv, vec2(_Radius, 0.0), vec2(0.0, _Radius));
}
#endif

// Sideways.
@pass
#include "standard/blit.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = pairs(vUv, vec2(1.0, 0.0), vec2(4.0, 0.0));
}
#endif

// Up and down.
@pass
#include "standard/blit.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = pairs(vUv, vec2(0.0, 1.0), vec2(0.0, 4.0));
}
#endif

// A diagonal cross.
@pass
#include "standard/blit.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = pairs(vUv, vec2(0.7, 0.7) * _Radius, vec2(0.7, -0.7) * _Radius);
}
#endif
