namespace Farwind.App;

/// <summary>The launched rocket's blip. No new targets come while it crosses the radar.</summary>
public sealed class RadarRocketLaunch : Component
{
    private Tween? _flight;

    /// <summary>Where the blip waits, outside the radar's round window.</summary>
    public static Vector2 Parked => new(-90, -90);

    public required SoundClip sound { get; init; }

    private Element Blip => (Element)Owner;

    public void Launch()
    {
        AllowTargets(false);
        _flight = new TweenSequence(Owner)
            .Wait(1.5f).Call(Park).Call(() => AudioManager.Instance?.PlaySound(sound))
            .Then(Blip.MoveTo(-Parked, 3)).Call(Park)
            .Wait(3).Call(() => AllowTargets(true));
    }

    public void Hide()
    {
        _flight?.Kill();
        AllowTargets(true);
        Park();
    }

    private static void AllowTargets(bool allowed)
    {
        if (RadarTargetElementManager.Exists)
        {
            RadarTargetElementManager.Instance?.Active = allowed;
        }
    }

    private void Park() => Blip.AnchoredPosition = Parked;
}
