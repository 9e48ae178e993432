// A line in its material's colour and texture, rounded by a darker rim so that it reads on bricks of its own colour.
@shader Hidden/DpArrow
@texture _MainTex white
@property _Scroll 0 // repeats of the texture that pass in a second

@pass
@blend SrcAlpha OneMinusSrcAlpha
@cull off
#include "standard/unlit.glsl"

#ifdef VERTEX
uniform float _Scroll;

void main()
{
    surfaceVertex();
    vUv.x += fract(uTime * _Scroll);
}
#else
void main()
{
    oColour = surfaceColour();
    if (oColour.a < 0.04)
    {
        discard;
    }

    oColour.rgb *= 1.0 - 0.22 * smoothstep(0.45, 1.0, abs(vUv.y * 2.0 - 1.0));
}
#endif
