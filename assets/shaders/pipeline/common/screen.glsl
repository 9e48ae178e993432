// Reading what earlier passes left at the pixel that is being drawn.
#ifdef FRAGMENT
// A few steps of a 24-bit depth buffer.
const float DEPTH_TOLERANCE = 2.5e-7;

vec4 here(sampler2D image)
{
    return texture(image, gl_FragCoord.xy * uTargetSize.zw);
}

bool isBehind(float depth, sampler2D depths)
{
    return depth > here(depths).r + DEPTH_TOLERANCE;
}

// Both with premultiplied alpha.
vec4 over(vec4 front, vec4 back)
{
    return front + back * (1.0 - front.a);
}
#endif
