namespace Base;

/// <summary>
/// The knob, tube and pin that all bricks share. Each stands on its origin and extends along +Y. They make up most of a model's
/// triangles, so they have no more than their outline needs: bevels and embossing are in their normal maps.
/// </summary>
internal static class CommonParts
{
    public const string KnobNormalMap = "Knobs_N_L";
    public const string TubeNormalMap = "TubesPins_N_L";

    private const float KnobRadius = 0.24f;
    private const float KnobHeight = 0.17f;
    private const float TubeRadius = 0.325f;
    private const float PinRadius = 0.16f;

    /// <summary>How far every underside is recessed.</summary>
    private const float Recess = 0.22f;

    private const int MapSize = 128;

    private static readonly Vector2 s_outwards = Vector2.UnitX;
    private static readonly Vector2 s_upwards = Vector2.UnitY;

    public static void Register()
    {
        RegisterPart("Knob", Knob, new(16, 40, DetailFromPixels: 100));
        RegisterPart("Tube", Tube, new(8, 24, DetailFromPixels: 60));
        RegisterPart("Pin", Pin, new(8, 24, DetailFromPixels: 60));
        RegisterMap(KnobNormalMap, radius => Bevel(radius) + Ridge(radius));
        RegisterMap(TubeNormalMap, Bevel);
    }

    // The wall's normals lean down at its foot, which shades it as the corner would.
    private static Mesh Knob(int segments) => new Lathe(segments)
        .Wall(new(KnobRadius, 0, new Vector2(1, -0.7f), Seam: -0.01f), new(KnobRadius, KnobHeight, new Vector2(1, 0.1f), Seam: KnobHeight))
        .Cap(new(KnobRadius, KnobHeight, s_upwards, Seam: 0.005f), new(0, KnobHeight, s_upwards, Seam: KnobRadius))
        .ToMesh();

    private static Mesh Tube(int segments) => new Lathe(segments)
        .Wall(new(TubeRadius, 0, s_outwards), new(TubeRadius, Recess, s_outwards, Seam: 0))
        .Wall(new(KnobRadius, 0, -s_outwards), new(KnobRadius, Recess, -s_outwards, Seam: 0))
        .Cap(new(TubeRadius, 0, -s_upwards, Seam: 0.01f), new(KnobRadius, 0, -s_upwards))
        .ToMesh();

    private static Mesh Pin(int segments) => new Lathe(segments)
        .Wall(new(PinRadius, 0, s_outwards), new(PinRadius, Recess, s_outwards, Seam: 0))
        .Cap(new(PinRadius, 0, -s_upwards, Seam: 0.01f), new(0, 0, -s_upwards))
        .ToMesh();

    // The profiles give a cap's outward tilt at a distance from its centre, where the rim is at 1.
    private static float Bevel(float radius) => radius > 1.15f ? 0 : 1.3f * MathF.Pow(Maths.InverseLerp(0.76f, 1, radius), 1.5f);

    private static float Ridge(float radius) =>
        (radius - 0.42f) / 0.11f is > -1 and < 1 and var across ? 0.3f * MathF.Sin(across * MathF.PI) : 0;

    /// <summary>Clear bricks ask for a twin of each part; ours look right through clear plastic as they are.</summary>
    private static void RegisterPart(string name, Func<int, Mesh> build, Detail detail)
    {
        foreach (string twin in (string[])[name, name + "_T"])
        {
            PackagedResources.Register(
                AssetCache.LAZY_LOADING_PATH + AssetCache.COMMON_PARTS_PATH + twin,
                () => new SceneObject(twin)
                {
                    new MeshRenderer(build(detail.Segments), new Material(Shader.Lit))
                    {
                        DetailedMesh = build(detail.DetailedSegments),
                        DetailFromPixels = detail.DetailFromPixels,
                    },
                });
        }
    }

    private static void RegisterMap(string name, Func<float, float> tiltAt) =>
        PackagedResources.Register(AssetCache.LAZY_LOADING_PATH + AssetCache.NORMAL_MAPS_PATH + name, () =>
        {
            var map = new Texture(MapSize, MapSize) { Name = name, Mipmaps = true };
            map.SetPixels([.. Enumerable.Range(0, MapSize * MapSize).Select(index =>
            {
                Vector2 fromCentre = (new Vector2((index % MapSize) + 0.5f, (index / MapSize) + 0.5f) * 2 / MapSize) - Vector2.One;
                Vector3 normal = (fromCentre.Normalized() * tiltAt(fromCentre.Length())).WithZ(1).Normalized();
                return Colour.FromVector(new Vector4((normal + Vector3.One) / 2, 1));
            })]);
            return map;
        });

    /// <summary>The finer mesh takes over where a part's outline would show its corners: there one unit covers so many pixels.</summary>
    private readonly record struct Detail(int Segments, int DetailedSegments, float DetailFromPixels);
}
