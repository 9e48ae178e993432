// Precedes every pass. View space has x to the right and y up, and looks down -z.
uniform mat4 uModel;
uniform mat4 uModelView;
uniform mat4 uModelViewProjection;
uniform mat3 uNormalMatrix;   // object to view space; normalise the result
uniform mat4 uView;
uniform mat4 uInverseView;
uniform mat4 uProjection;
uniform vec3 uLightDirection; // towards the scene's light, in view space
uniform vec3 uLightColour;
uniform vec4 uTargetSize;     // width, height, 1 / width, 1 / height
uniform vec4 uViewport;       // left, bottom, 1 / width, 1 / height, in pixels of the target
uniform float uTime;          // seconds

#ifdef VERTEX
#define VARYING out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aTangent;
layout(location = 3) in vec4 aColour;
layout(location = 4) in vec2 aUv0;
layout(location = 5) in vec2 aUv1;
layout(location = 6) in vec2 aUv2;
layout(location = 7) in vec2 aUv3;
invariant gl_Position;

// Every pass over the same object must arrive at exactly the same depth.
vec4 clipPosition()
{
    return uModelViewProjection * vec4(aPosition, 1.0);
}
#else
#define VARYING in
out vec4 oColour;
#endif

bool isOrthographic()
{
    return uProjection[3][3] > 0.5;
}

vec3 towardsEye(vec3 viewPosition)
{
    return isOrthographic() ? vec3(0.0, 0.0, 1.0) : normalize(-viewPosition);
}

#ifndef VERTEX
// towardsEye() of the point that this pixel shows, found from the pixel's place: a surface that needs nothing else of its
// view position costs the software renderer no varyings for it.
vec3 towardsEyeHere()
{
    if (isOrthographic())
    {
        return vec3(0.0, 0.0, 1.0);
    }

    vec2 device = (gl_FragCoord.xy - uViewport.xy) * uViewport.zw * 2.0 - 1.0;
    return normalize(vec3(-(device + vec2(uProjection[2][0], uProjection[2][1])) / vec2(uProjection[0][0], uProjection[1][1]), 1.0));
}
#endif
