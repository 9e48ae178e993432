namespace Farwind.Demo.Content;

/// <summary>A printed guide to one path. Its files lie below <see cref="Baked.Folder"/>.</summary>
public sealed record Booklet(string Name, string Title, Func<Assembly> Build)
{
    public string File => $"booklets/{Name}.pdf";

    /// <summary>A picture of the front page.</summary>
    public string CoverFile => $"booklets/{Name}.jpg";
}

/// <summary>A product that comes with booklets only.</summary>
/// <param name="CoverFile">Below <see cref="Baked.Folder"/>: square, on a transparent background.</param>
public sealed record BookletProduct(string Number, string Name, string CoverFile, params IReadOnlyList<Booklet> Booklets)
{
    public static IReadOnlyList<BookletProduct> All { get; } =
    [
        new(DemoProducts.PocketShuttle, "Pocket Shuttle", $"{Covers.Folder}/station-shuttle.png",
            new Booklet("shuttle", "Pocket Shuttle", Shuttle.Build)),
        new(
            DemoProducts.ExplorerPack,
            "Explorer Pack",
            $"{Covers.Folder}/rover.png",
            new Booklet("rover", "Crystal Rover", CrystalRover.Build),
            new Booklet("trailer", "Crystal Trailer", CrystalRover.Trailer),
            new Booklet("lander", "Moon Hopper", MoonHopper.Build)),
    ];
}
