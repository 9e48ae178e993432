// Everything that can stand on the opaque layers needs a pass here, or it vanishes once the shadow has faded in.
@shader Hidden/ShadowReplacements
@texture _MainTex white

@pass Type Plastic
@cull _CullMode
#include "bricks/plastic.glsl"
#include "pipeline/shadows/receive.glsl"

@pass Type Decoration
@blend _SrcBlend _DstBlend
@zwrite _ZWrite
@cull _CullMode
@offset _Offset
#include "bricks/decoration.glsl"
#include "pipeline/shadows/receive.glsl"

@pass Type Lit
#include "standard/lit.glsl"
#include "pipeline/shadows/receive.glsl"

@pass Type Background Unlit
@cull off
#include "standard/unlit.glsl"
#include "standard/surface-main.glsl"

@pass Type UnlitTransparent
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off
#include "standard/unlit.glsl"
#include "standard/surface-main.glsl"
