// An object as a flat, faint shape in its own colour.
@shader Hidden/DpGhost

@pass
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
#include "standard/position-only.glsl"

#ifdef FRAGMENT
uniform vec4 _Color;
uniform float _Alpha;

void main()
{
    oColour = vec4(_Color.rgb, _Alpha);
}
#endif
