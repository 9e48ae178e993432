// The state and vertex stage of a pass that is drawn by a blit. Include it after @pass.
// Defining BLIT_CORNER first moves the corners, so that only a part of the destination is drawn.
@ztest always
@zwrite off
@cull off

VARYING vec2 vUv;

#ifndef BLIT_CORNER
#define BLIT_CORNER(corner) corner
#endif

#ifdef VERTEX
void main()
{
    vUv = BLIT_CORNER(aUv0);
    gl_Position = vec4(vUv * 2.0 - 1.0, 0.0, 1.0);
}
#endif
