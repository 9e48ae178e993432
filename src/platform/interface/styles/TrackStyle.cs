namespace Farwind.Platform.Interface;

/// <summary>The look of something with a knob on a track: a slider, a toggle or a scroll bar.</summary>
public sealed record TrackStyle(PanelStyle Track, PanelStyle Fill, PanelStyle Knob)
{
    /// <summary>Greys, for a control that is given no look of its own.</summary>
    public static TrackStyle Plain { get; } = new(Pill(Colour.Hex(0xE6E6E6)), Pill(Colour.Hex(0x666666)), ButtonStyle.Plain.Face);

    /// <summary>Of a slider's or scroll bar's track.</summary>
    public float Thickness { get; init; } = 24;

    /// <summary>Of a slider's knob: along the track, then across it.</summary>
    public Vector2 KnobSize { get; init; } = new(80);

    private static PanelStyle Pill(Colour colour) => new(colour, PanelStyle.Round);
}
