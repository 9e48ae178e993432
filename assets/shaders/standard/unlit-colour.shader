@shader Unlit/Colour
@tag Type Unlit
@property _Color 1 1 1 1

@pass
@cull off
#include "standard/position-only.glsl"

#ifdef FRAGMENT
uniform vec4 _Color;

void main()
{
    oColour = _Color;
}
#endif
