namespace MEVRA;

/// <summary>What a host needs before it makes a <see cref="MEVRAManager"/>.</summary>
public static class ExperienceSetup
{
    /// <summary>The theme identifier of the space sets, as the packaged configuration lists it.</summary>
    public const string SpaceThemeId = "9cb200d1-10e5-4257-89a9-28acb855e7b1";

    /// <summary>Makes the experience's screens and resources known for this run. It may be repeated.</summary>
    public static void Register()
    {
        Screens.Register(MainScreenLayout.Create(), ChoosePathLayout.Create(), ExampleHostLayout.Create());
        PopupResources.Register();
        ThemeResources.Register();
        ArrowLayout.Register();
    }

    public static MEVRAAppSettings CreateSettings() => new()
    {
        MevraApplicationTemplate = new(ApplicationLayout.Build),
        AppName = AppRun.ProductName,
        EnableNPS = true,
    };
}
