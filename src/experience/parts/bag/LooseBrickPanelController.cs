/*
 * Picks the panel's area once, for tablet or phone, and then follows the bag while enabled. Each
 * enabling shows the panel in full and listens for the burst, and the burst runs the fade. The bag
 * is looked up through its link and kept once found.
 */
namespace MEVRA;

/// <summary>Places the panel of loose-brick pictures, and fades it out when the bag is opened.</summary>
public sealed class LooseBrickPanelController : Component
{
    private BrickBag? _brickBag;

    public required SceneObjectLink brickBagLink { get; init; }

    /// <summary>The alpha over 0 to 1.</summary>
    public required Curve fadeAnimationCurve { get; init; }

    public float fadeAnimationTime { get; init; } = 0.7f;

    public Vector2 looseBrickAreaTabletMin { get; init; }

    public Vector2 looseBrickAreaTabletMax { get; init; }

    public Vector2 looseBrickAreaPhoneMin { get; init; }

    public Vector2 looseBrickAreaPhoneMax { get; init; }

    private PanelGroup Group => Owner.Require<PanelGroup>();

    protected override void OnCreated()
    {
        (Vector2 min, Vector2 max) = Utils.IsTablet()
            ? (looseBrickAreaTabletMin, looseBrickAreaTabletMax)
            : (looseBrickAreaPhoneMin, looseBrickAreaPhoneMax);
        Owner.Require<Element>().Between(min, max);
    }

    protected override void OnEnabled()
    {
        // Without a bag the panel still shows, but nothing fades it; the next enabling looks
        // again.
        _brickBag ??= brickBagLink.gameObject?.Get<BrickBag>();
        _brickBag?.ExplodeBagStartedEvent += OnExplodeBagStartedEvent;
        Group.Alpha = 1;
    }

    /// <summary>
    /// Removing a handler that the burst has already removed does nothing.
    /// </summary>
    protected override void OnDisabled() => _brickBag?.ExplodeBagStartedEvent -= OnExplodeBagStartedEvent;

    private void OnExplodeBagStartedEvent()
    {
        // A second touch during the burst must not bring the pictures back.
        _brickBag?.ExplodeBagStartedEvent -= OnExplodeBagStartedEvent;
        Run(Fade());
    }

    private IEnumerable<Wait> Fade()
    {
        // Time stays below the full length, so the curve's value at 1 is not reached; the curve
        // must settle before that.
        for (float time = 0; time < fadeAnimationTime; time += Clock.Delta)
        {
            Group.Alpha = fadeAnimationCurve.Evaluate(time / fadeAnimationTime);
            yield return Wait.Frame;
        }
    }
}
