// The state and vertex stage of a pass that is drawn by a blit. Include it after @pass.
@ztest always
@zwrite off
@cull off

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv0;
    gl_Position = vec4(aPosition.xy, 0.0, 1.0);
}
#endif
