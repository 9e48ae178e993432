using Farwind.Platform.Interface;

namespace Farwind.Platform.Video;

/// <summary>The look of the controls over a full-screen video.</summary>
/// <param name="Bar">Behind the pause button and the progress.</param>
/// <param name="Track">The part of the progress still to come.</param>
public sealed record VideoControlsStyle(ButtonStyle Close, ButtonStyle Pause, Colour Bar, Colour Track, Colour Progress)
{
    /// <summary>Greys, for a video that is given no look of its own.</summary>
    public static VideoControlsStyle Plain { get; } =
        new(ButtonStyle.Plain, ButtonStyle.Plain, Colour.Hex(0x333333, 0.85f), Colour.Black, Colour.White);
}
