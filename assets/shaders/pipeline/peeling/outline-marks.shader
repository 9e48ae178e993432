// Unmarked transparent bricks are skipped, so an outline shows through them.
@shader Hidden/DpTransparentOutline

@pass
@needs _Mark _MarkY
@cull off
@offset _Offset // a print is pulled forward, and would hide its own mark
#include "standard/position-only.glsl"
#include "pipeline/common/screen.glsl"
#include "pipeline/common/marks.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainDepthTex;
uniform float _Mark;
uniform float _MarkY;

void main()
{
    if (isBehind(gl_FragCoord.z, _MainDepthTex))
    {
        discard;
    }

    oColour = markColour(_Mark, _MarkY);
}
#endif
