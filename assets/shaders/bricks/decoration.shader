@shader Brick/Decoration
@tag Type Decoration
@queue 2450
@property _Color 1 1 1 1
@property _FoilColor 1 1 1 1
@property _SpecularHighlights 1
@property _Flashing 0
@property _Mark 0
@property _SrcBlend 5
@property _DstBlend 10
@property _ZWrite 1
@property _Offset -1
@property _CullMode 0
@property _Stencil 0
@property _StencilOp 2
@texture _MainTex clear

// A print floats a hair above its brick, which is less than the depth buffer can tell apart from far away.
@pass
@blend _SrcBlend _DstBlend
@zwrite _ZWrite
@cull _CullMode
@offset _Offset
@stencil _Stencil Always _StencilOp
#include "bricks/decoration.glsl"
#include "standard/surface-main.glsl"
