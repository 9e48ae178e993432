namespace Farwind.App;

/// <summary>Holds the intro clip on screen for its whole length while the main screen loads.</summary>
public sealed class Launcher : Component
{
    private float _videoTime;

    public required VideoPlayer player { get; init; }

    protected override void OnStarted() => Run(HeldScreen.Load(Constants.MAIN_SCENE, () => _videoTime >= (player.Clip?.Length ?? 0)));

    protected override void OnFrame() => _videoTime += Clock.Delta;
}
