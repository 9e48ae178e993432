namespace MEVRA;

/// <summary>Measures for the cameras that look down on parts at a fixed angle.</summary>
internal static class TiltedView
{
    /// <summary>How tall a box looks from so many degrees above the horizon.</summary>
    public static float HeightSeenFrom(this Bounds box, float degrees)
    {
        (float sine, float cosine) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return (box.Size.Z * sine) + (box.Size.Y * cosine);
    }
}
