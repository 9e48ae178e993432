@shader Hidden/NpMark

@pass
@cull off
#include "standard/position-only.glsl"
#include "pipeline/common/screen.glsl"
#include "pipeline/common/marks.glsl"

#ifdef FRAGMENT
uniform sampler2D _StencilTex;
uniform float _Mark;
uniform float _MarkY;

void main()
{
    if (_MarkY == 0.0 && here(_StencilTex).a < 0.5)
    {
        discard;
    }

    oColour = markColour(_Mark, _MarkY);
}
#endif
