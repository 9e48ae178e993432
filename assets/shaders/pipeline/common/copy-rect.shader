// Lays the global _MainTex over the viewport, through a quad that is given in clip space.
@shader Hidden/CopyRect

@pass
@blend One OneMinusSrcAlpha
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
#else
uniform sampler2D _MainTex;
uniform vec4 _Viewport; // x, y, width, height, from 0 to 1

void main()
{
    // Around the viewport lies whatever was drawn there last, which the filter would pull in when the image is enlarged.
    vec2 inset = 0.5 / vec2(textureSize(_MainTex, 0));
    vec4 colour = texture(_MainTex, clamp(vUv, _Viewport.xy + inset, _Viewport.xy + _Viewport.zw - inset));

    // Uncovered pixels may hold a transparent red, which must not shine through.
    oColour = vec4(min(colour.rgb, colour.a), colour.a);
}
#endif
