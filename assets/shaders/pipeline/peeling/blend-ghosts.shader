@shader Hidden/DpBlendGhosts
#include "pipeline/common/screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainDepthTex;
uniform sampler2D _Depth0Tex;
uniform sampler2D _Depth1Tex;
uniform sampler2D _Depth2Tex;
uniform sampler2D _Layer0Tex;
uniform sampler2D _Layer1Tex;
uniform float _Alpha;

// How much of a ghost at this depth gets past the solid bricks and the transparent ones.
float reaching(float depth, sampler2D solid, sampler2D transparent)
{
    return isBehind(depth, solid) ? 0.0 : isBehind(depth, transparent) ? 0.55 : 1.0;
}
#endif

// The blended image with the opaque ghosts over it.
@pass
#include "pipeline/common/viewport-blit.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = over(here(_Layer1Tex) * _Alpha * reaching(here(_Depth2Tex).r, _Depth0Tex, _Depth1Tex), here(_Layer0Tex));
}
#endif

// The opaque ghosts, over what the target holds.
@pass
@blend One OneMinusSrcAlpha
#include "pipeline/common/viewport-blit.glsl"

#ifdef FRAGMENT
void main()
{
    oColour = here(_Layer1Tex) * _Alpha * reaching(here(_Depth1Tex).r, _MainDepthTex, _Depth0Tex);
}
#endif

// Dims the layer of transparent ghosts that the target holds. The last layer writes no depth, and was tested as it was drawn.
@pass
@blend Zero SrcAlpha
#include "pipeline/common/viewport-blit.glsl"

#ifdef FRAGMENT
uniform float _LayerZWrite;

void main()
{
    oColour = vec4(mix(1.0, reaching(here(_Depth1Tex).r, _MainDepthTex, _Depth0Tex), _LayerZWrite));
}
#endif
