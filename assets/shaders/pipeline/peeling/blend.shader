@shader Hidden/DpBlend

@pass
#include "pipeline/common/viewport-blit.glsl"
#include "pipeline/common/marks.glsl"
#include "pipeline/peeling/layers.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = vec4(layered(vUv).rgb, 1.0);
#ifdef USE_OUTLINE
    oColour.rgb = outlined(oColour.rgb, vUv);
#endif
}
#endif
