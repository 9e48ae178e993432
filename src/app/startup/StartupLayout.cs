namespace Farwind.App;

/// <summary>The two screens before the main one. Neither reads what was stored, so the child sees the first at once.</summary>
internal static class StartupLayout
{
    public static Screen Splash { get; } = new("Splash", () =>
    [
        new Canvas("splash")
        {
            new Panel(ShellTheme.Deep).Fill(),
            ShellPieces.Backdrop("splash").Named("splash picture").As(out Picture picture),
            new SplashScreen { splashImage = picture },
        },
    ])
    { ReadsNothingStored = true };

    public static Screen Intro { get; } = new(Constants.INTRO_VIDEO_SCENE, () =>
    {
        var player = new VideoPlayer { Clip = VideoClip.Load("Videos/intro"), PlaysOnEnable = true };
        Picture clip = new Picture(player.Texture, PictureFit.Cover).Fill();
        Picture still = ShellPieces.Backdrop("splash");
        return [new Canvas("intro") { clip, still, player, new Launcher { player = player, Still = still } }];
    })
    { ReadsNothingStored = true };
}
