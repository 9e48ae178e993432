@shader Hidden/EopBlend

@pass
#include "pipeline/common/viewport-blit.glsl"
#include "pipeline/peeling/layers.glsl"

#ifdef FRAGMENT
uniform float _Alpha;

void main()
{
    oColour = layered(vUv);
#ifndef KEEP_ALPHA
    oColour *= _Alpha;
#endif
}
#endif
