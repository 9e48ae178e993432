namespace Farwind.Platform.Animation;

/// <summary>Smooth gradient noise: the same input always gives the same value, and near inputs give near values.</summary>
public static class Noise
{
    /// <summary>A value from 0 to 1 that changes about once per unit; it is 0.5 where both inputs are whole.</summary>
    public static float At(float x, float y = 0)
    {
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        float across = x - column;
        float up = y - row;

        float below = float.Lerp(Ramp(column, row, across, up), Ramp(column + 1, row, across - 1, up), Fade(across));
        float above = float.Lerp(Ramp(column, row + 1, across, up - 1), Ramp(column + 1, row + 1, across - 1, up - 1), Fade(across));
        return Math.Clamp(0.5f + 0.8f * float.Lerp(below, above, Fade(up)), 0, 1);
    }

    private static float Fade(float t) => t * t * t * (t * (6 * t - 15) + 10);

    private static float Ramp(int column, int row, float x, float y)
    {
        uint hash = unchecked((uint)column * 0x9E3779B1 + (uint)row * 0x85EBCA77 + 0x165667B1);
        hash = unchecked((hash ^ (hash >> 15)) * 0x2C1B3C6D);
        hash = unchecked((hash ^ (hash >> 13)) * 0x297A2D39);
        (float sin, float cos) = MathF.SinCos((hash >> 8) * (MathF.Tau / (1 << 24)));
        return x * cos + y * sin;
    }
}
