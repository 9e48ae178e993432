// A print, a sticker or one face of a foil. Like the plastic, it is drawn through surfaceVertex() and surfaceColour().
#include "bricks/studio.glsl"

// The eye's direction comes from the pixel's place (towardsEyeHere), which saves the software renderer a varying.
VARYING vec3 vNormal;
VARYING vec2 vUv;

#ifdef VERTEX
void surfaceVertex()
{
    vNormal = uNormalMatrix * aNormal;
    vUv = aUv0;
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _FoilColor;
uniform float _SpecularHighlights;
uniform float _Flashing;

vec4 surfaceColour()
{
    vec4 ink = texture(_MainTex, vUv) * _Color;
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    float coat = 0.0;

#ifndef COLOR_ON_BOTH_SIDES
    ink.rgb = gl_FrontFacing ? ink.rgb : vec3(0.95);
#endif

#ifdef FOIL_EFFECT
    // From behind, the print shows only as far as the foil lets it through.
    float printed = gl_FrontFacing ? ink.a : ink.a * (1.0 - _FoilColor.a);
    ink = mix(_FoilColor, vec4(ink.rgb, 1.0), printed);
    coat = 0.6 * coatReflection(normal, towardsEyeHere(), 0.3);
#elif !defined(_SPECULARHIGHLIGHTS_OFF)
    coat = _SpecularHighlights * coatReflection(normal, towardsEyeHere(), 0.1);
#endif

    if (ink.a < 0.04)
    {
        discard;
    }

    // A little brighter than the plastic, so that a picture on a shaded side still reads.
    float light = mix(diffuseLight(normal, keyLight()), 1.0, 0.2);
    return vec4(flashed(sqrt(ink.rgb * ink.rgb * light + coat), _Flashing), ink.a);
}
#endif
