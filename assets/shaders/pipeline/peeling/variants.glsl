// One peeling pass for each type of surface.
@texture _MainTex white

@pass Type Plastic
#define THICK
#include "bricks/plastic.glsl"
#include "pipeline/peeling/peel.glsl"

@pass Type Decoration
@cull off
#include "bricks/decoration.glsl"
#include "pipeline/peeling/peel.glsl"

@pass Type Lit
#include "standard/lit.glsl"
#include "pipeline/peeling/peel.glsl"

@pass Type Unlit UnlitTransparent
@cull off
#include "standard/unlit.glsl"
#include "pipeline/peeling/peel.glsl"
