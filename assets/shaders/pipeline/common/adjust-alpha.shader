// Sets the alpha of every pixel that the objects cover, and leaves its colour.
@shader Hidden/AdjustAlpha

@pass
@colourmask A
@ztest always
@zwrite off
@cull off
#include "standard/position-only.glsl"

#ifdef FRAGMENT
uniform float _Alpha;

void main()
{
    oColour = vec4(_Alpha);
}
#endif
