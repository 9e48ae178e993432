namespace MEVRA;

/// <summary>What a host says about one visit.</summary>
public sealed class MEVRAArgs
{
    public const string DefaultSkuId = "88101";

    public LoadMethod LoadMethod { get; set; } = LoadMethod.WEB;

    public WebBackend Environment { get; set; } = WebBackend.DEV;

    public string? Locale { get; set; } = "en-us";

    /// <summary>Counts only until a sound setting has been stored; that one overwrites it.</summary>
    public bool SoundEnabled { get; set; } = true;

    public string SkuId { get; set; } = DefaultSkuId;

    /// <summary>A theme identifier from the configuration's catalogue items.</summary>
    public string Franchise { get; set; } = "Default";

    public string? TovoUserGuid { get; set; } = Guid.Empty.ToString();

    /// <summary>Go straight to the path that was entered last.</summary>
    public bool Continue { get; set; }

    public string? GetLanguage() => Locale is { Length: > 2 } ? Locale[..2] : Locale;
}
