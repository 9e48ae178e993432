@shader Brick/Ghost
@tag Type Ghost
@queue 3000
@property _Color 1 1 1 0.25
@property _Roughness 0.6
@property _BumpFactor 1
@property _Offset 0
@texture _MainTex white
@texture _BumpMap normal
@texture _PaintMap clear

@pass
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@offset _Offset
#define _NORMALMAP
#define _PAINTMAP
#include "bricks/plastic.glsl"

#ifdef VERTEX
void main()
{
    surfaceVertex();
}
#else
uniform sampler2D _MainTex;

void main()
{
    oColour = vec4(surfaceColour().rgb, _Color.a) * texture(_MainTex, vUv);
}
#endif
