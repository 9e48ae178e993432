namespace Farwind.App;

/// <summary>Fades the title picture in, and holds it while the intro loads.</summary>
public sealed class SplashScreen : Component
{
    private const float SPLASH_DURATION = 5;
    private const float FadeSeconds = 1.5f;

    private float _timeInScreen;

    public required Picture splashImage { get; init; }

    protected override void OnStarted()
    {
        splashImage.Colour = Colour.White.WithAlpha(0);
        splashImage.FadeTo(1, FadeSeconds);
        CallAfter(FadeSeconds, ReadAhead.Start);
        Run(HeldScreen.Load(Constants.INTRO_VIDEO_SCENE, IsDone));
    }

    protected override void OnFrame() => _timeInScreen += Clock.Delta;

    /// <summary>
    /// The main screen waits for what was stored, such as the language and the sign-in, for a while if another program holds it; the
    /// splash stays up meanwhile rather than the intro's last picture.
    /// </summary>
    private bool IsDone() => _timeInScreen >= SPLASH_DURATION && KeyValueStore.IsWaitOver;
}
