// White wherever a new brick left its number in the stencil.
@shader Hidden/NpStencilColor

@pass
@stencil 1 Equal Keep
@ztest always
@zwrite off
#include "standard/position-only.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = vec4(1.0);
}
#endif
