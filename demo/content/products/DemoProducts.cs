namespace Farwind.Demo.Content;

/// <summary>The products that the demo service knows, by number.</summary>
public static class DemoProducts
{
    /// <summary>Young builders' line, format 5.5: one model, one path, no bags.</summary>
    public const string Lander = "88101";

    /// <summary>Format 5.9: a rocket and a rover, each with two paths, in numbered bags.</summary>
    public const string LaunchSet = "88102";

    /// <summary>Format 5.7: one large model with two paths.</summary>
    public const string Station = "88103";

    /// <summary>The developer tools' small model. It is not in the catalogue.</summary>
    public const string Sample = "88100";

    /// <summary>No 3D instructions; one booklet.</summary>
    public const string PocketShuttle = "88104";

    /// <summary>No 3D instructions; three booklets.</summary>
    public const string ExplorerPack = "88105";

    public const string LanderModel = "Moon Hopper";
    public const string LanderPath = "Lander";
    public const string RocketModel = "Star Rocket";
    public const string RocketPath = "Rocket";
    public const string TowerPath = "Launch tower";
    public const string RoverModel = "Crystal Rover";
    public const string RoverPath = "Rover";
    public const string TrailerPath = "Trailer";
    public const string StationModel = "Starwheel Station";
    public const string StationPath = "Station";
    public const string ShuttlePath = "Shuttle";

    private static readonly Dictionary<string, Lazy<Product>> s_listed = new()
    {
        [Lander] = new(() => new(Lander, "Moon Hopper", new DemoModel("HOPPER", LanderModel, 5, MoonHopper.Build()))),
        [LaunchSet] = new(() => new(
            LaunchSet,
            "Launch Day",
            new DemoModel("ROCKET", RocketModel, 9, StarRocket.Build(), LaunchTower.Build()),
            new DemoModel("ROVER", RoverModel, 9, CrystalRover.Build(), CrystalRover.Trailer()))),
        [Station] = new(() => new(Station, "Starwheel Station", new DemoModel("STATION", StationModel, 7, Starwheel.Build(), Shuttle.Build()))),
    };

    private static readonly Dictionary<string, Lazy<Product>> s_generated = (
        from bricks in new[] { 500, 2000, 8000, 32000 }
        from minor in new[] { 5, 9 }
        let number = Benchmark(bricks, minor)
        select KeyValuePair.Create(number, new Lazy<Product>(() => BenchmarkCity.Build(number, bricks, minor)))).ToDictionary();

    public static Product SampleProduct { get; } = new(Sample, "Sampler", new DemoModel("SAMPLER", "Sampler", 9, Sampler.Build()));

    /// <summary>The products that have 3D instructions. The others are in <see cref="BookletProduct.All"/>.</summary>
    public static IEnumerable<Product> Catalogue => s_listed.Values.Select(product => product.Value);

    /// <summary>The number of a generated product of 500, 2000, 8000 or 32,000 bricks in format 5.5 or 5.9. None is in the catalogue.</summary>
    public static string Benchmark(int bricks, int formatMinor) => FormattableString.Invariant($"9{formatMinor}{bricks:D4}");

    public static Product? Find(string number) =>
        number == Sample ? SampleProduct : (s_listed.GetValueOrDefault(number) ?? s_generated.GetValueOrDefault(number))?.Value;
}
