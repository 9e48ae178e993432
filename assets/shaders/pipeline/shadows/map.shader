// The shadow camera is orthographic, so its depth is the distance from the light, from 0 to 1.
@shader Hidden/ShadowMap

@pass
@cull off
#include "standard/position-only.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = vec4(gl_FragCoord.z);
}
#endif
