// Draws the surface that was included before it into one layer. The shader defines FIRST_LAYER for the front one,
// and THICK for a surface that has a back.
@blend One _LayerBlend
@zwrite _LayerZWrite
#include "pipeline/common/screen.glsl"

#ifdef VERTEX
void main()
{
    surfaceVertex();
}
#else
uniform sampler2D _MainDepthTex;
uniform sampler2D _PrevDepthTex;
uniform sampler2D _NormalTex;
uniform sampler2D _Depth0Tex;
uniform float _Alpha;

// Surfaces further in count for less, or the walls and tubes of one brick would add up to a solid.
const float INNER_SHARE = 0.5;

float distanceAt(float depth)
{
    float clip = depth * 2.0 - 1.0;
    return isOrthographic() ? (uProjection[3][2] - clip) / uProjection[2][2] : uProjection[3][2] / (clip + uProjection[2][2]);
}

// Plastic is denser and deeper in colour where the eye looks along a wall, and glints where light leaves it at a slant.
vec4 thickened(vec4 colour)
{
    vec4 exit = here(_NormalTex);
    float thick = smoothstep(0.15, 0.9, distanceAt(here(_Depth0Tex).r) - distanceAt(gl_FragCoord.z));
    float slant = exit.a * (1.0 - abs(exit.z * 2.0 - 1.0));
    colour.rgb *= mix(vec3(1.0), colour.rgb, 0.35 * thick);
    colour.rgb += 0.12 * slant * slant * slant;
    return vec4(colour.rgb, mix(colour.a, 1.0, 0.35 * thick));
}

void main()
{
    vec4 colour = surfaceColour();
    bool hidden = isBehind(gl_FragCoord.z, _MainDepthTex);
#ifdef FIRST_LAYER
#ifdef THICK
    colour = thickened(colour);
#endif
#else
    hidden = hidden || !isBehind(gl_FragCoord.z, _PrevDepthTex);
#ifdef THICK
    colour.a *= INNER_SHARE;
#endif
#endif
    if (hidden)
    {
        discard;
    }

    oColour = vec4(min(colour.rgb, 1.0), 1.0) * (colour.a * _Alpha);
}
#endif
