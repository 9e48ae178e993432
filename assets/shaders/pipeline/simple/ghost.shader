// Transparent plastic writes no alpha, so this gives its ghosts the coverage that the blend needs.
@shader Hidden/NpGhost

@pass
@zwrite off
#include "standard/position-only.glsl"

#ifdef FRAGMENT
uniform vec4 _Color;

void main()
{
    oColour = vec4(_Color.rgb, 1.0) * 0.8;
}
#endif
