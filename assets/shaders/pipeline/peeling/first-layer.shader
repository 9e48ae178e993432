@shader Hidden/FirstLayerThickShader
#define FIRST_LAYER
#include "pipeline/peeling/variants.glsl"
