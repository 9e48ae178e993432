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

void main()
{
    // The low tier clears to a transparent red, which must not shine through.
    vec4 colour = texture(_MainTex, vUv);
    oColour = vec4(min(colour.rgb, colour.a), colour.a);
}
#endif
