namespace Farwind.App;

/// <summary>The two screens before the main one.</summary>
internal static class StartupLayout
{
    public static Screen Splash { get; } = new("Splash", () =>
    [
        new Canvas("splash")
        {
            new Panel(ShellTheme.Deep).Fill(),
            new Picture("art/shell/splash", PictureFit.Cover).Named("splash picture").Fill().As(out Picture picture),
            new SplashScreen { splashImage = picture },
        },
    ]);

    public static Screen Intro { get; } = new(Constants.INTRO_VIDEO_SCENE, () =>
    {
        var player = new VideoPlayer { Clip = VideoClip.Load("Videos/intro"), PlaysOnEnable = true };
        return [new Canvas("intro") { new Picture(player.Texture, PictureFit.Cover).Fill(), player, new Launcher { player = player } }];
    });
}
