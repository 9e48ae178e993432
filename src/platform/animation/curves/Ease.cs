namespace Farwind.Platform.Animation;

/// <summary>How a movement gathers and loses speed.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts at rest.</summary>
    In,

    /// <summary>Ends at rest.</summary>
    Out,

    InOut,

    /// <summary>Passes its goal by a tenth and settles back.</summary>
    Overshoot,
}

/// <summary>The arithmetic of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Maps a fraction of the time to a fraction of the way. 0 and 1 map to themselves exactly.</summary>
    public static float Apply(this Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        float rest = 1 - t;
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - rest * rest,
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Overshoot => 1 - rest * rest * (1 - 2.7f * t),
            _ => t,
        };
    }
}
