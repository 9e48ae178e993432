@shader Hidden/DpFirstLayerStandard
@texture _MainTex white

@pass
#define FIRST_LAYER
#include "standard/lit.glsl"
#include "pipeline/peeling/peel.glsl"
