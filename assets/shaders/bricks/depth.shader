// Fills the depth buffer just before the ghosts are drawn, so that only their nearest faces show.
@shader Brick/Depth
@tag Type Depth
@queue 2999

@pass
@colourmask None
#include "standard/position-only.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = vec4(0.0);
}
#endif
