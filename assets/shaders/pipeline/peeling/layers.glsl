// The opaque image with the peeled layers over it. _MainTex is the global one: it is not declared, so a blit leaves it alone.
#include "pipeline/common/screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform sampler2D _Layer0Tex;
uniform sampler2D _Layer1Tex;
uniform sampler2D _Layer2Tex;
uniform sampler2D _Layer3Tex;

vec4 layered(vec2 uv)
{
    vec4 colour = texture(_MainTex, uv);
#ifndef NOTHING_PEELED
#ifdef USE_LAYER4
    colour = over(texture(_Layer3Tex, uv), colour);
#endif
#ifdef USE_LAYER3
    colour = over(texture(_Layer2Tex, uv), colour);
#endif
    colour = over(texture(_Layer0Tex, uv), over(texture(_Layer1Tex, uv), colour));
#endif
    return colour;
}
#endif
