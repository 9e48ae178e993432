@shader Hidden/DpSecondLayerStandard
@texture _MainTex white

@pass
#include "standard/lit.glsl"
#include "pipeline/peeling/peel.glsl"
