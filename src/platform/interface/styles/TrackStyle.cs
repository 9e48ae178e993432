namespace Farwind.Platform.Interface;

/// <summary>The look of something with a knob on a track: a slider, a toggle or a scroll bar.</summary>
public sealed record TrackStyle(PanelStyle Track, PanelStyle Fill, PanelStyle Knob)
{
    public static TrackStyle Light { get; } = new(Pill(Colour.White), Pill(Palette.Orange), ButtonStyle.Light.Face);

    public static TrackStyle Night { get; } = new(
        Pill(PanelStyle.Well.Fill) with { Border = new Edging(Palette.Edge, 2) },
        Pill(Palette.Green),
        ButtonStyle.Light.Face with { Lip = new Edging(Colour.Hex(0x8393C9), 4) });

    /// <summary>Of a slider's or scroll bar's track.</summary>
    public float Thickness { get; init; } = 24;

    /// <summary>Of a slider's knob: along the track, then across it.</summary>
    public Vector2 KnobSize { get; init; } = new(80);

    private static PanelStyle Pill(Colour colour) => new(colour, PanelStyle.Round);
}
