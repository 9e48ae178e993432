// Stretches a texture over a rectangle of the destination, blending it with what is there.
@shader Hidden/ScreenRect
@texture _MainTex white

@pass
@blend SrcAlpha OneMinusSrcAlpha
#include "standard/blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform vec4 _Area; // x, y, width and height in pixels from the bottom left

void main()
{
    vec2 uv = (gl_FragCoord.xy - _Area.xy) / _Area.zw;
    if (uv != clamp(uv, 0.0, 1.0))
    {
        discard;
    }

    oColour = texture(_MainTex, uv);
}
#endif
