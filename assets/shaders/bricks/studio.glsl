// The lighting that every brick surface shares: a photographer's studio that travels with the camera, so that a model
// reads equally well from every side. Directions are in view space. Colours enter and leave as sRGB; squaring stands
// in for the exact curve, and nothing here calls pow(), which the software renderer pays dearly for.
uniform vec4 _ViewSpaceLightDir;

const vec3 STUDIO_KEY = vec3(-0.426, 0.679, 0.598);
const vec3 STUDIO_FILL = vec3(0.743, 0.111, 0.660);
const vec3 SOFTBOX = vec3(-0.432, 0.648, 0.627);

// The view's own light only leans on the key, so that no model is ever lit from behind.
vec3 keyLight()
{
    return normalize(STUDIO_KEY + 0.3 * _ViewSpaceLightDir.xyz);
}

// Linear light on a matte surface: about 1 on top of a brick, and two clearly different levels on its sides.
float diffuseLight(vec3 normal, vec3 key)
{
    return 0.43 + 0.05 * normal.y + 0.52 * max(dot(normal, key), 0.0) + 0.12 * max(dot(normal, STUDIO_FILL), 0.0);
}

// The lamps as a mirror would show them. A rough surface spreads and dims them.
float lampReflection(vec3 mirrored, float roughness)
{
    float spread = 0.07 + 0.6 * roughness;
    float softbox = smoothstep(0.965 - spread, 0.975, dot(mirrored, SOFTBOX));
    float rim = smoothstep(0.985 - spread, 0.995, dot(mirrored, vec3(0.905, 0.362, 0.223)));

    // Seen from above, upright surfaces mirror only what is low down: this lamp gives round bricks their streak.
    float low = smoothstep(1.0 - 0.9 * spread, 1.0, dot(mirrored, vec3(-0.520, -0.800, 0.300)));
    return (softbox + 0.45 * rim + 0.3 * low) * (1.0 - 0.75 * roughness);
}

// The room as a mirror would show it: a bright ceiling that fades towards a dim floor.
float roomReflection(vec3 mirrored)
{
    return 0.12 + 0.88 * smoothstep(-0.55, 0.95, mirrored.y - 0.35 * mirrored.x);
}

// 0 when looking straight at the surface, 1 at its silhouette.
float grazing(vec3 normal, vec3 eye)
{
    float away = 1.0 - clamp(dot(normal, eye), 0.0, 1.0);
    return away * away * away;
}

// Linear light that a clear coat adds to the colour beneath it.
float coatReflection(vec3 normal, vec3 eye, float roughness)
{
    vec3 mirrored = reflect(-eye, normal);
    float room = roomReflection(mirrored) * (0.012 + 0.16 * grazing(normal, eye)) * (1.0 - 0.7 * roughness);
    return room + 0.5 * lampReflection(mirrored, roughness);
}

// The slow white pulse of the flashing look.
vec3 flashed(vec3 colour, float flashing)
{
    return mix(colour, vec3(1.0), flashing * abs(fract(uTime) - 0.5));
}
