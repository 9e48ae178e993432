// Draws the surface that was included before it with the shadows that other bricks cast on it.
#include "pipeline/shadows/lookup.glsl"

VARYING float vFacingLight;

const float MAP_TEXEL = 1.0 / 2048.0;

#ifdef VERTEX
void main()
{
    surfaceVertex();

    // Looking the point up a little off the surface keeps a face from shading itself.
    vec3 normal = normalize(mat3(uModel) * aNormal);
    float lift = 8.0 * MAP_TEXEL / _ShadowProj[1][1];
    vShadowPoint = shadowPoint((uModel * vec4(aPosition, 1.0)).xyz + normal * lift);
    vFacingLight = (mat3(_ShadowView) * normal).z;
}
#else
uniform float _ShadowIntensity;

const vec3 FULL_SHADE = vec3(0.76, 0.78, 0.84);

void main()
{
    vec2 reach = vec2(2.4, 0.8) * MAP_TEXEL;
    vec2 turned = vec2(-reach.y, reach.x);
    vec3 light = 0.25 * (unblocked(reach) + unblocked(-reach) + unblocked(turned) + unblocked(-turned)) * lightTint();

    // These shadows begin in the last quarter of the fade. Faces turned from the light are dark enough already.
    float strength = clamp(_ShadowIntensity * 4.0 - 3.0, 0.0, 1.0) * smoothstep(0.05, 0.45, vFacingLight);
    oColour = surfaceColour();
    oColour.rgb *= mix(vec3(1.0), FULL_SHADE, (1.0 - light) * strength);
}
#endif
