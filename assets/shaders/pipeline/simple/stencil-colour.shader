// White wherever a new brick left its number in the stencil. The backdrop reaches every pixel, so the bricks on its layer are skipped.
@shader Hidden/NpStencilColor

@pass Type Background Unlit UnlitTransparent
@cull off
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
