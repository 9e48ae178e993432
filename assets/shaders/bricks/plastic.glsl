// The surface of a brick: plastic, metal or clear. Any pass that draws bricks in their own colours includes this
// and calls surfaceVertex() and surfaceColour().
#include "bricks/studio.glsl"

uniform vec4 _Color;
uniform float _Roughness;
uniform float _Metallic;
uniform float _Pearl;
uniform float _Flashing;
uniform float _SpecSelector; // 1 on knobs, tubes and pins, which are polished a little brighter

// The normal in view space, to be normalised, and the roughness that a highlight is spread to: one varying, not two.
VARYING vec4 vShading;

// Every varying costs the software renderer setup work for each triangle, so only the surfaces that need these carry them.
#if defined(_NORMALMAP) || defined(_PAINTMAP)
VARYING vec2 vUv;
#endif
#ifdef _NORMALMAP
VARYING vec3 vViewPosition;
#endif

// Distances to the two sides of the part's box along each axis, in pixels. They draw the seams between bricks.
VARYING vec3 vSeamLow;
VARYING vec3 vSeamHigh;

#ifdef _GLITTER
VARYING vec3 vPartPosition;
#endif

#ifdef VERTEX
void surfaceVertex()
{
#if defined(_NORMALMAP) || defined(_PAINTMAP)
    vUv = aUv0;
#endif
#ifdef _NORMALMAP
    vViewPosition = (uModelView * vec4(aPosition, 1.0)).xyz;
#endif
    gl_Position = clipPosition();

    // A seam keeps its width on the screen. From afar it stops growing, and from close by it leaves the bevel to speak for itself.
    float pixelsPerUnit = 0.5 * uTargetSize.y * abs(uProjection[1][1]) * length(uModelView[0].xyz) / max(gl_Position.w, 0.001);
    pixelsPerUnit = clamp(pixelsPerUnit, 16.0, 110.0);
    float retreat = 0.017 * max(pixelsPerUnit - 35.0, 0.0) + 9.0 * (1.0 - aUv2.y);
    vSeamLow = vec3(aUv1, aUv2.x) * pixelsPerUnit + retreat;
    vSeamHigh = aColour.rgb * pixelsPerUnit + retreat;

    // A highlight on a bend tighter than a pixel would flicker, so it is spread out. The fourth channel holds the curvature.
    vShading = vec4(uNormalMatrix * aNormal, _Roughness + 0.08 * min(aUv3.x / pixelsPerUnit, 1.0));

#ifdef _GLITTER
    vPartPosition = aPosition;
#endif
}
#else

#ifdef _NORMALMAP
uniform sampler2D _BumpMap;
uniform float _BumpFactor;

// Brick meshes carry no tangents, so the frame comes from how position and texture change across the screen.
vec3 bumped(vec3 normal)
{
    vec3 alongX = cross(normal, dFdx(vViewPosition));
    vec3 alongY = cross(dFdy(vViewPosition), normal);
    vec2 uvX = dFdx(vUv);
    vec2 uvY = dFdy(vUv);
    vec3 tangent = alongY * uvX.x + alongX * uvY.x;
    vec3 bitangent = alongY * uvX.y + alongX * uvY.y;
    float scale = _BumpFactor * inversesqrt(max(max(dot(tangent, tangent), dot(bitangent, bitangent)), 1e-24));
    vec3 bump = texture(_BumpMap, vUv).xyz * 2.0 - 1.0;
    return normalize((tangent * bump.x + bitangent * bump.y) * scale + normal * bump.z);
}
#endif

#ifdef _PAINTMAP
uniform sampler2D _PaintMap;
#endif

#ifdef _GLITTER
uniform float _NoiseSizeCoeff; // flakes per unit of length
uniform float _NoiseDensity;   // the share of them that shine

float sparkle(vec3 eye)
{
    vec3 flake = fract(floor(vPartPosition * _NoiseSizeCoeff + 0.37) * 0.1031);
    flake += dot(flake, flake.zyx + 31.32);
    float chance = fract((flake.x + flake.y) * flake.z);
    return step(chance, _NoiseDensity) * abs(fract(chance * 97.0 + 3.0 * (eye.x + vShading.x + vShading.y)) * 2.0 - 1.0);
}
#endif

#ifdef _ALPHABLEND_ON
uniform float _BLFactor;        // light that comes through from behind
uniform float _TrEmittance;     // how much the colour glows regardless of light
uniform float _TrFresnel;       // how much denser the plastic looks at a slant
uniform float _TrTransmittance; // the grey level that _Color was brought to
#endif

// 1 on the line where the part meets its neighbours, 0 a pixel or so away from it.
float seam()
{
    vec3 nearest = min(vSeamLow, vSeamHigh);
    float line = 1.0 - smoothstep(0.0, 1.3, min(nearest.x, min(nearest.y, nearest.z)));

    // A bevel thinner than a pixel would show as a row of sparks, so it joins the line.
    return max(line, clamp(dot(fwidth(vShading.xyz), vec3(0.7)) * inversesqrt(dot(vShading.xyz, vShading.xyz)) - 0.7, 0.0, 1.0));
}

vec4 surfaceColour()
{
    // The key follows a uniform alone: found here, it costs the software renderer no varying to set up for every triangle.
    vec3 key = keyLight();
#ifdef _NORMALMAP
    vec3 eye = towardsEye(vViewPosition);
#else
    vec3 eye = towardsEyeHere();
#endif
    vec3 normal = normalize(vShading.xyz);
#ifdef _NORMALMAP
    normal = bumped(normal);
#endif
    normal = gl_FrontFacing ? normal : -normal;

    vec4 colour = _Color;
#ifdef _PAINTMAP
    vec4 paint = texture(_PaintMap, vUv);
    colour = mix(colour, vec4(paint.rgb, 1.0), paint.a);
#endif

    vec3 albedo = colour.rgb * colour.rgb;
    float light = diffuseLight(normal, key);
    float coat = coatReflection(normal, eye, vShading.w) * (1.0 + 0.25 * _SpecSelector);
    float edge = seam();

#ifdef _GLITTER
    coat += 0.8 * sparkle(eye);
#endif

#ifdef _ALPHABLEND_ON
    // A pale colour is that of a thin wall; light crosses several on its way through a brick.
    albedo *= mix(vec3(1.0), albedo * albedo, _TrTransmittance * _TrTransmittance);
    light = mix(light + 0.08 * _BLFactor * max(-dot(normal, key), 0.0), 1.0, 0.45 + 0.4 * _TrEmittance);
    float density = colour.a * colour.a * (gl_FrontFacing ? 1.3 : 0.6) + (0.3 + 0.1 * _TrFresnel) * grazing(normal, eye);
    coat *= gl_FrontFacing ? 1.5 : 0.5;

    // The rim bends the light away, which is all that shows a colourless part against a pale sky.
    albedo *= 1.0 - vec3(0.8, 0.7, 0.55) * grazing(normal, eye);
    colour.a = min(density + 0.3 * edge + coat, 1.0);
#endif

#ifdef _REFLECTIVE
    vec3 mirrored = reflect(-eye, normal);
    float room = roomReflection(mirrored);
    float bands = smoothstep(0.0, 0.6 + _Roughness, abs(fract(0.9 * mirrored.x + 0.55 * mirrored.y + 0.2) * 2.0 - 1.0));
    light = mix(light, 0.5 + 0.25 * room + 0.5 * bands, _Metallic);
    albedo *= 1.0 + _Pearl * (abs(fract(dot(normal, eye) * 1.5 + vec3(0.0, 0.33, 0.67)) * 2.0 - 1.0) - 0.5);
#endif

    // White scatters light round its corners; without this its sides would pass for those of a grey brick.
    light = mix(light, 1.0, 0.3 * min(albedo.r, albedo.b) * albedo.g);

    // Shaded sides keep their saturation instead of turning grey, as plastic that light soaks into does.
    vec3 lit = albedo * light * mix(vec3(0.82, 0.86, 0.96) + 0.18 * albedo, vec3(1.0), min(light, 1.0));
    lit = lit * (1.0 - 0.5 * edge) + coat * (1.0 - 0.9 * edge);
    return vec4(flashed(sqrt(lit), _Flashing), colour.a);
}
#endif
