namespace Farwind.Launcher;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    public static string DefaultDataFolder { get; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Farwind");

    /// <summary>A name from <see cref="ScreenCatalogue"/>; null starts the app from its beginning.</summary>
    public string? Screen { get; init; }

    /// <summary>Opens this product's 3D instructions in the example host.</summary>
    public int? Product { get; init; }

    /// <summary>Runs the demo service alone on this port.</summary>
    public int? ServePort { get; init; }

    /// <summary>A service to use in place of the built-in one.</summary>
    public Uri? Service { get; init; }

    public string DataFolder { get; init; } = DefaultDataFolder;

    public (int Width, int Height)? Size { get; init; }

    /// <summary>Null takes the system's.</summary>
    public string? Locale { get; init; }

    public bool SimpleTier { get; init; }

    /// <summary>"auto", "none", or the path of a picture or clip.</summary>
    public string Camera { get; init; } = "auto";

    public bool Debug { get; init; }
}
