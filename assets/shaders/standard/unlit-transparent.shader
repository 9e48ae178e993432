@shader Unlit/Transparent
@tag Type UnlitTransparent
@queue 3000
@property _Color 1 1 1 1
@texture _MainTex white

@pass
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "standard/unlit.glsl"
#include "standard/surface-main.glsl"
