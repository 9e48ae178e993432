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
        eopBackgroundColor = InstructionsTheme.PanelWhite,
        backgroundTextureName = "pale-sky",
        loadingBarEmptyColor = InstructionsTheme.Lip.WithAlpha(0.45f),
        loadingBarFullColor = InstructionsTheme.LoadingOrange,
        eopOutlineColor = InstructionsTheme.Lip,
        buttonOutlineColor = InstructionsTheme.Lip,
        sliderHandleBottomColor = InstructionsTheme.Lip,
        sliderHandleTopColor = Colour.White,
    };

    private static readonly Franchise s_mars = s_default with
    {
        franchiseName = "mars",
        secondaryColor = Palette.Yellow,
        progressBarColor = InstructionsTheme.MarsPlum,
        backgroundTextureName = "peach-sky",
        loadingBarEmptyColor = InstructionsTheme.MarsDust.WithAlpha(0.45f),
        eopOutlineColor = InstructionsTheme.MarsDust,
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
