@shader Hidden/SecondLayerShader
#include "pipeline/peeling/variants.glsl"
