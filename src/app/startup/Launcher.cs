namespace Farwind.App;

/// <summary>Holds the intro clip on screen for its whole length while the main screen loads.</summary>
public sealed class Launcher : Component
{
    // On a busy machine the decoder starts late; the clip may overrun by this much before it is cut.
    private const float GraceSeconds = 5;

    private float _videoTime;

    public required VideoPlayer player { get; init; }

    /// <summary>The clip's first picture, which covers it until the decoder has got going.</summary>
    public required SceneObject Still { get; init; }

    protected override void OnStarted() => Run(HeldScreen.Load(Constants.MAIN_SCENE, HasBeenSeen));

    protected override void OnFrame()
    {
        _videoTime += Clock.Delta;
        if (player.Time > 0)
        {
            Still.SetActive(false);
        }
    }

    private bool HasBeenSeen() => _videoTime >= (player.Clip?.Length ?? 0) + (player.IsPlaying ? GraceSeconds : 0);
}
