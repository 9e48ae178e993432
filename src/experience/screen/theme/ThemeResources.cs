namespace MEVRA;

/// <summary>The packaged themes, and the textures that are painted from their drawings.</summary>
public static class ThemeResources
{
    public const string Backgrounds = "FranchiseBackgrounds/";

    /// <summary>Stands in for a cover that could not be read.</summary>
    public const string MissingPicture = "image_load_error";

    private static readonly Franchise s_default = new()
    {
        franchiseName = FranchiseData.DefaultName,
        primaryColor = Palette.Orange,
        secondaryColor = Palette.Cyan,
        pathCompleteColor = Palette.Green,
        progressBarColor = Palette.Edge,
        eopBackgroundColor = Colour.Hex(0xFBFDFF),
        backgroundTextureName = "pale-sky",
        loadingBarEmptyColor = Colour.Hex(0x8DB4DA, 0.45f),
        loadingBarFullColor = Colour.Hex(0xFF8A2B),
        eopOutlineColor = InstructionsTheme.Lip,
        buttonOutlineColor = InstructionsTheme.Lip,
        sliderHandleBottomColor = InstructionsTheme.Lip,
        sliderHandleTopColor = Colour.White,
    };

    private static readonly Franchise s_mars = s_default with
    {
        franchiseName = "mars",
        secondaryColor = Palette.Yellow,
        progressBarColor = Colour.Hex(0x7E3452),
        backgroundTextureName = "peach-sky",
        loadingBarEmptyColor = Colour.Hex(0xDBA68C, 0.45f),
        eopOutlineColor = Colour.Hex(0xDBA68C),
    };

    public static IReadOnlyList<Franchise> Themes { get; } = [s_mars, s_default];

    public static void Register()
    {
        foreach (string name in Themes.Select(theme => theme.backgroundTextureName))
        {
            Register(Backgrounds + name, $"art/themes/{name}");
        }

        Register(MissingPicture, "art/paths/missing-cover");
    }

    private static void Register(string name, string drawing) =>
        PackagedResources.Register(AssetCache.LAZY_LOADING_PATH + name, () => Artwork.Load(drawing).ToTexture());
}
