namespace MEVRA;

/// <summary>Chooses the outline's colour, so that it stands out against every brick of a model. Hues run from 0 to 1.</summary>
public static class GlowColours
{
    private const float NoColoursHue = 0.33f;
    private const float GreySaturation = 0.1f;

    /// <summary>For a model without saturated colours: the last whole degree from red that is no brighter than middle grey.</summary>
    private static readonly float s_grayGlowHue =
        Enumerable.Range(0, 360).First(degree => GetLuma(MakeColor((degree + 1) / 360f, 1)) > 0.5f) / 360f;

    public static float GetLuma(Colour colour) => (0.21f * colour.R) + (0.72f * colour.G) + (0.07f * colour.B);

    public static Colour MakeColor(float hue, float value) => Colour.FromHsv(hue, 1, value);

    /// <summary>The middle of the widest stretch of the hue circle that no colour uses.</summary>
    public static float GetBestHue(IEnumerable<Colour> colours)
    {
        Colour[] all = [.. colours];
        float[] hues = [.. all.Where(colour => colour.Saturation > GreySaturation).Select(colour => colour.Hue).Order()];
        if (hues.Length == 0)
        {
            return all.Length == 0 ? NoColoursHue : s_grayGlowHue;
        }

        (float from, float to) = hues.Zip(hues.Skip(1).Append(hues[0] + 1)).MaxBy(gap => gap.Second - gap.First);
        return (from + to) / 2 % 1;
    }

    /// <summary>Whitens a colour until it is as bright as pure green.</summary>
    public static Colour AdjustColor(Colour colour)
    {
        (float luma, float wanted) = (GetLuma(colour), GetLuma(new Colour(0, 1, 0)));
        return luma < wanted ? Colour.Lerp(colour, Colour.White, (wanted - luma) / (1 - luma)) : colour;
    }
}
