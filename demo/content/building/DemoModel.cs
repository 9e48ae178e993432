namespace Farwind.Demo.Content;

/// <summary>One instruction document. Its name and its paths' names are the keys of saved progress, so they must not change.</summary>
/// <param name="Id">Upper-case letters and digits.</param>
/// <param name="FormatMinor">The document is written in Vaxel 5.<paramref name="FormatMinor"/>.</param>
public sealed record DemoModel(string Id, string Name, int FormatMinor, params IReadOnlyList<Assembly> Paths)
{
    /// <summary>The revision of every model and archive. The app notices changed content by the manifest's checksums.</summary>
    public const string Revision = "A";

    public IEnumerable<PlacedBrick> Bricks => Paths.SelectMany(path => path.Bricks);

    /// <summary>The persistent id of the brick at a position in <see cref="Bricks"/>.</summary>
    public string UuidOf(int brick) => FormattableString.Invariant($"{Id}-{brick:D5}");
}
