// Finds the edge that a pixel lies on, follows it to the next steps of its staircase, and shifts the sample across it by the share
// of the pixel that the true edge would cut off. The source must be filtered. With OPAQUE_SOURCE its alpha is taken as one, as a
// blend of it would leave it.
@shader Hidden/SmoothEdges
@texture _MainTex clear
@property _BackdropBlend 0

@pass
@blend One _BackdropBlend
#include "pipeline/common/viewport-blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform vec4 _SmoothedView; // the view that is being smoothed, of which this blit may draw only a part

vec4 read(vec4 colour)
{
#ifdef OPAQUE_SOURCE
    colour.a = 1.0;
#endif
    return colour;
}

const float LEAST_CONTRAST = 0.045;
const float LONGEST_STEP = 20.0; // pixels

float brightness(vec4 colour)
{
    return dot(colour, vec4(0.3, 0.52, 0.18, 0.25));
}

// What lies outside the viewport belongs to another view.
vec2 inside(vec2 pixel)
{
    vec4 area = roundEven(vec4(_SmoothedView.xy, _SmoothedView.xy + _SmoothedView.zw) * uTargetSize.xyxy);
    return clamp(pixel, area.xy + 0.5, area.zw - 0.5);
}

float neighbour(float x, float y)
{
    return brightness(read(texelFetch(_MainTex, ivec2(inside(gl_FragCoord.xy + vec2(x, y))), 0)));
}

vec4 between(vec2 pixel)
{
    return read(textureLod(_MainTex, inside(pixel) * uTargetSize.zw, 0.0));
}

void main()
{
    float own = neighbour(0.0, 0.0);
    vec4 sides = vec4(neighbour(-1.0, 0.0), neighbour(1.0, 0.0), neighbour(0.0, -1.0), neighbour(0.0, 1.0));
    vec4 corners = vec4(neighbour(-1.0, -1.0), neighbour(1.0, -1.0), neighbour(-1.0, 1.0), neighbour(1.0, 1.0));
    float contrast = max(own, max(max(sides.x, sides.y), max(sides.z, sides.w)))
        - min(own, min(min(sides.x, sides.y), min(sides.z, sides.w)));
    bool onEdge = contrast > LEAST_CONTRAST;

    float bendUpwards = abs(corners.x + corners.z - 2.0 * sides.x) + 2.0 * abs(sides.z + sides.w - 2.0 * own)
        + abs(corners.y + corners.w - 2.0 * sides.y);
    float bendSideways = abs(corners.x + corners.y - 2.0 * sides.z) + 2.0 * abs(sides.x + sides.y - 2.0 * own)
        + abs(corners.z + corners.w - 2.0 * sides.w);
    bool level = bendUpwards >= bendSideways;
    vec2 along = level ? vec2(1.0, 0.0) : vec2(0.0, 1.0);
    vec2 pair = level ? sides.zw : sides.xy;
    bool backwards = abs(pair.x - own) >= abs(pair.y - own);
    vec2 across = along.yx * (backwards ? -1.0 : 1.0);
    float other = backwards ? pair.x : pair.y;

    // Walk both ways along the border between this pixel and the other until the brightness there changes.
    float border = 0.5 * (own + other);
    float threshold = 0.25 * abs(own - other);
    vec2 start = gl_FragCoord.xy + 0.5 * across;
    vec2 reach = vec2(0.0);
    vec2 change = vec2(0.0);
    vec2 walking = vec2(onEdge ? 1.0 : 0.0);
    for (float walked = 1.0; walked < LONGEST_STEP; walked += 1.0 + floor(walked * 0.25))
    {
        vec2 found = vec2(brightness(between(start - along * walked)), brightness(between(start + along * walked))) - border;
        reach = mix(reach, vec2(walked), walking);
        change = mix(change, found, walking);
        walking *= step(abs(found), vec2(threshold));
        if (walking.x + walking.y == 0.0)
        {
            break;
        }
    }

    float nearerChange = reach.x < reach.y ? change.x : change.y;
    bool cutOff = (nearerChange < 0.0) != (own < border);
    float shift = cutOff ? 0.5 - (min(reach.x, reach.y) - 0.5) / max(reach.x + reach.y - 0.3, 1.0) : 0.0;

    // A lone pixel has no staircase to follow; it is blended by how much it stands out.
    float standsOut = smoothstep(0.0, 1.0, abs(dot(2.0 * sides + corners, vec4(1.0 / 12.0)) - own) / max(contrast, LEAST_CONTRAST));
    shift = max(shift, 0.65 * standsOut * standsOut);
    oColour = between(gl_FragCoord.xy + across * (onEdge ? shift : 0.0));
}
#endif
