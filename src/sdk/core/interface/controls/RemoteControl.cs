namespace Corvel;

/// <summary>What the panels share to be steered with a TV's remote control. Elsewhere its highlight is hidden and nothing is linked.</summary>
internal static class RemoteControl
{
    public static void HideHighlightOffTv(Control control) => SetHighlightOffTv(control, Colour.White.WithAlpha(0));

    public static void SetHighlightOffTv(Control control, Colour colour)
    {
        if (!HostPlatform.IsTv)
        {
            control.Tints = control.Tints with { Hovered = colour };
        }
    }

    /// <summary>Gives the first control the focus and links them all from top to bottom.</summary>
    public static void FocusColumn(params IReadOnlyList<Control> controls)
    {
        if (!HostPlatform.IsTv)
        {
            return;
        }

        ControllerNavigation.Instance?.SetDefaultSelectable(controls[0]);
        foreach ((Control upper, Control lower) in controls.Zip(controls.Skip(1)))
        {
            upper.Navigation = upper.Navigation with { Down = lower };
            lower.Navigation = lower.Navigation with { Up = upper };
        }
    }

    /// <summary>Scrolls a focused row as near to the middle as the list's ends allow.</summary>
    public static void Centre(ScrollView view, Element row)
    {
        if (HostPlatform.IsTv)
        {
            float offset = Math.Clamp(Math.Abs(row.LocalPosition.Y) - (view.Height / 2), 0, Math.Max(0, view.Content.Height - view.Height));
            view.Content.AnchoredPosition = view.Content.AnchoredPosition with { Y = offset };
        }
    }
}
