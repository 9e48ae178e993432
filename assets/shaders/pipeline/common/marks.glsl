// The mask from which outlines are found: red tells new bricks apart, green marks arrows, alpha says that something was drawn.
#ifdef FRAGMENT
vec4 markColour(float mark, float arrow)
{
    return vec4(max(mark, 1.0 / 255.0) * (1.0 - arrow), arrow, 0.0, 1.0);
}

uniform sampler2D _MarkTex;
uniform vec4 _OutlineColor;
uniform vec4 _TexelSize;

float markAt(vec2 uv)
{
    vec4 mask = texture(_MarkTex, uv);
    return mask.r * mask.a;
}

// The line runs outside each brick, so that it hides none of it. Where two meet it lies on the one with the lower mark.
vec3 outlined(vec3 colour, vec2 uv)
{
    // On a finer screen the line keeps its weight, not its pixels.
    vec2 straight = _TexelSize.xy * max(uTargetSize.y / 720.0, 1.0);
    vec2 slanted = 0.7 * straight;
    float highest = max(
        max(max(markAt(uv + vec2(straight.x, 0.0)), markAt(uv - vec2(straight.x, 0.0))),
            max(markAt(uv + vec2(0.0, straight.y)), markAt(uv - vec2(0.0, straight.y)))),
        max(max(markAt(uv + slanted), markAt(uv - slanted)),
            max(markAt(uv + vec2(slanted.x, -slanted.y)), markAt(uv - vec2(slanted.x, -slanted.y)))));
    vec4 own = texture(_MarkTex, uv);
    float edge = step(own.r * own.a + 0.002, highest) * (1.0 - own.g * own.a);
    return mix(colour, _OutlineColor.rgb, edge * _OutlineColor.a);
}
#endif
