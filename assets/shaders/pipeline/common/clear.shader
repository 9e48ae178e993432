@shader Hidden/NpClear

@pass
@stencil _Stencil _StencilComp _StencilOp
#include "standard/blit.glsl"

#ifdef FRAGMENT
uniform vec4 _Color;

void main()
{
    oColour = _Color;
}
#endif
