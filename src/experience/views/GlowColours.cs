using ColorData = MEVRA.MevraRenderingCamera.ColorData;

namespace MEVRA;

/// <summary>Chooses the outline's colour, so that it stands out against every brick of a model. Hues run from 0 to 1.</summary>
public static class GlowColours
{
    private const float NoColoursHue = 0.33f;
    private const float GreySaturation = 0.1f;

    /// <summary>For a model without saturated colours: the last whole degree from red that is no brighter than middle grey.</summary>
    private static readonly float s_grayGlowHue =
        Enumerable.Range(0, 360).First(degree => ColorData.GetLuma(ColorData.MakeColor((degree + 1) / 360f, 1)) > 0.5f) / 360f;

    /// <summary>The middle of the widest stretch of the hue circle that no colour uses.</summary>
    public static float GetBestHue(IEnumerable<Colour> colours)
    {
        ColorData[] all = [.. colours.Select(colour => new ColorData(colour))];
        float[] hues = [.. all.Where(colour => colour.sat > GreySaturation).Select(colour => colour.hue).Order()];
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
        (float luma, float wanted) = (ColorData.GetLuma(colour), ColorData.GetLuma(new Colour(0, 1, 0)));
        return luma < wanted ? Colour.Lerp(colour, Colour.White, (wanted - luma) / (1 - luma)) : colour;
    }
}
