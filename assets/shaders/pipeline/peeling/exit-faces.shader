// The normal and depth of the nearest face that looks away: where a ray leaves the first transparent wall.
@shader Hidden/FirstLayerDepthShader

@pass
@cull Front

VARYING vec3 vNormal;

#ifdef VERTEX
void main()
{
    vNormal = uNormalMatrix * aNormal;
    gl_Position = clipPosition();
}
#else
void main()
{
    oColour = vec4(normalize(vNormal) * 0.5 + 0.5, 1.0);
}
#endif
