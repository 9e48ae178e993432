@shader Hidden/NpBlendGhosts
@texture _MainTex clear

@pass
@blend One OneMinusSrcAlpha
#include "pipeline/common/viewport-blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform float _Alpha;

void main()
{
    vec4 ghost = texture(_MainTex, vUv);
    oColour = vec4(min(ghost.rgb, ghost.a), ghost.a) * _Alpha;
}
#endif
