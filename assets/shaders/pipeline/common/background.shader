// The backdrop of a brick view. It comes after the plastic, so that what bricks cover is never shaded, and before the prints.
@shader Background
@tag Type Background
@queue 2400
@property _Color 1 1 1 1
@texture _MainTex white

@pass
@cull off
#include "standard/unlit.glsl"
#include "standard/surface-main.glsl"
