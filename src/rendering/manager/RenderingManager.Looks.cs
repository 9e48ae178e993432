namespace Farwind.Rendering;

public sealed partial class RenderingManager
{
    public const float DEFAULT_GHOST_ALPHA = 0.25f;

    /// <summary>Red, so that a view whose background is missing cannot go unnoticed.</summary>
    internal static readonly Colour s_uncoveredColour = new(1, 0, 0, 0);

    private float ghostAlpha = -1;
    private bool _ghostArrows;
    private Colour _backgroundColor = s_uncoveredColour;
    private bool _supressBackground;

    /// <summary>How solid ghosts are. Setting a negative value restores <see cref="DEFAULT_GHOST_ALPHA"/>.</summary>
    public static float GhostAlpha
    {
        get => _instance is { ghostAlpha: >= 0 } ? _instance.ghostAlpha : DEFAULT_GHOST_ALPHA;
        set => _instance?.ghostAlpha = value;
    }

    /// <summary>Whether arrows are drawn with the ghosts instead of with the solid bricks.</summary>
    public static bool GhostArrows
    {
        get => _instance?._ghostArrows ?? false;
        set => _instance?._ghostArrows = value;
    }

    /// <summary>What the opaque pass clears to when it draws no background object.</summary>
    public static Colour BackgroundColor
    {
        get => _instance?._backgroundColor ?? s_uncoveredColour;
        set => _instance?._backgroundColor = value;
    }

    public static void SupressBackground(bool supress) => _instance?._supressBackground = supress;

    public static bool IsBackgroundSupressed() => _instance?._supressBackground ?? false;

    /// <summary>Moves <see cref="GhostAlpha"/> frame by frame. It stops short of the end value, which the caller sets.</summary>
    public static IEnumerable<Wait> FadeAlpha(float startAlpha, float endAlpha, float duration)
    {
        for (float elapsed = 0; elapsed < duration; elapsed += Clock.Delta)
        {
            GhostAlpha = Maths.Lerp(startAlpha, endAlpha, elapsed / duration);
            yield return Wait.Frame;
        }
    }
}
