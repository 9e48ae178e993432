namespace Corvel;

/// <summary>
/// Shows a scroll bar only while its view is shown and has something to scroll, so that a short or empty list has no bar that
/// looks full.
/// </summary>
public sealed class ScrollBarShowing(ScrollBar bar, ScrollView view) : Component
{
    /// <summary>A knob that covers at least this share of its track has nowhere to go.</summary>
    private const float FullShare = 0.999f;

    protected override void OnLateFrame() => bar.SetActive(view.ActiveSelf && bar.KnobShare < FullShare);
}
