namespace Farwind.App;

/// <summary>Holds the intro clip on screen for its whole length while the main screen loads.</summary>
public sealed class Launcher : Component
{
    private float _videoTime;

    public required VideoPlayer player { get; init; }

    /// <summary>The clip's first picture, which covers it until the decoder has got going.</summary>
    public required SceneObject Still { get; init; }

    protected override void OnStarted() => Run(HeldScreen.Load(Constants.MAIN_SCENE, () => _videoTime >= (player.Clip?.Length ?? 0)));

    protected override void OnFrame()
    {
        _videoTime += Clock.Delta;
        if (player.Time > 0)
        {
            Still.SetActive(false);
        }
    }
}
