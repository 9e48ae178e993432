@shader Lit
@tag Type Lit
@property _Color 1 1 1 1
@property _Gloss 0.25
@texture _MainTex white

@pass
#include "standard/lit.glsl"
#include "standard/surface-main.glsl"
