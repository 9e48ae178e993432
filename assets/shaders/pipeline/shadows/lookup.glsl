// How much of the light reaches a point of the world.
uniform mat4 _ShadowView;
uniform mat4 _ShadowProj;

VARYING vec3 vShadowPoint;

#ifdef VERTEX
vec3 shadowPoint(vec3 world)
{
    return (_ShadowProj * (_ShadowView * vec4(world, 1.0))).xyz * 0.5 + 0.5;
}
#else
uniform sampler2D _ShadowMap;
uniform sampler2D _ShadowColor;

float unblocked(vec2 offset)
{
    return step(vShadowPoint.z - 0.0003, texture(_ShadowMap, vShadowPoint.xy + offset).r);
}

vec3 lightTint()
{
    return texture(_ShadowColor, vShadowPoint.xy).rgb;
}
#endif
