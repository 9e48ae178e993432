// A blit that touches only the pixels of the view that is rendering.
uniform vec4 _Viewport; // x, y, width, height, from 0 to 1

vec2 viewportCorner(vec2 corner)
{
    return roundEven((_Viewport.xy + corner * _Viewport.zw) * uTargetSize.xy) * uTargetSize.zw;
}

#define BLIT_CORNER(corner) viewportCorner(corner)
#include "standard/blit.glsl"
