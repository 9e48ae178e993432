// The light on the ground, still with hard edges.
@shader Hidden/ShadowBase

@pass
#include "pipeline/shadows/lookup.glsl"

#ifdef VERTEX
void main()
{
    vShadowPoint = shadowPoint((uModel * vec4(aPosition, 1.0)).xyz);
    gl_Position = clipPosition();
}
#else
void main()
{
    bool mapped = all(lessThan(abs(vShadowPoint - 0.5), vec3(0.5)));
    oColour = vec4(mapped ? unblocked(vec2(0.0)) * lightTint() : vec3(1.0), 1.0);
}
#endif
