// A sticker as it lies on its sheet. Its mesh carries the bricks' seam channels, so vertex colours must not tint it.
@shader Unlit/Sticker
@queue 3000
@texture _MainTex clear

@pass
@blend SrcAlpha OneMinusSrcAlpha
@zwrite off
@cull off

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = aUv0;
    gl_Position = clipPosition();
}
#else
uniform sampler2D _MainTex;

void main()
{
    oColour = texture(_MainTex, vUv);
}
#endif
