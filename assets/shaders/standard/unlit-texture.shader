@shader Unlit/Texture
@tag Type Unlit
@property _Color 1 1 1 1
@texture _MainTex white

@pass
#include "standard/unlit.glsl"
#include "standard/surface-main.glsl"
