@shader Hidden/NpOutline
@texture _MainTex clear

@pass
#include "standard/blit.glsl"
#include "pipeline/common/marks.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;

void main()
{
    oColour = vec4(outlined(texture(_MainTex, vUv).rgb, vUv), 1.0);
}
#endif
