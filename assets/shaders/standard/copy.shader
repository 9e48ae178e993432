@shader Hidden/Copy
@texture _MainTex clear

@pass
#include "standard/blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;

void main()
{
    oColour = texture(_MainTex, vUv);
}
#endif
