@shader Brick/Plastic
@tag Type Plastic
@property _Color 1 1 1 1
@property _Mode 0
@property _Roughness 0.1
@property _Metallic 0
@property _Pearl 0
@property _SpecSelector 0
@property _BumpFactor 1
@property _Flashing 0
@property _Mark 0
@property _SrcBlend 1
@property _DstBlend 0
@property _ColorMask 15
@property _ZWrite 1
@property _CullMode 2
@property _Stencil 0
@property _StencilOp 2
@texture _BumpMap normal
@texture _PaintMap clear

@pass
@blend _SrcBlend _DstBlend
@colourmask _ColorMask
@zwrite _ZWrite
@cull _CullMode
@stencil _Stencil Always _StencilOp
#include "bricks/plastic.glsl"
#include "standard/surface-main.glsl"
