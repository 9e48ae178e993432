// Each transparent wall takes a little of the light and lends it its colour.
@shader Hidden/ShadowColor

@pass
@blend DstColour Zero
@zwrite off
#include "standard/position-only.glsl"

#ifdef FRAGMENT
uniform vec4 _Color;

void main()
{
    oColour = vec4(mix(vec3(0.94), _Color.rgb * 0.8, 0.35), 1.0);
}
#endif
