namespace Farwind.Platform.Animation;

/// <summary>A colour over the range 0 to 1, with colour and alpha keyed apart. Keys go in rising order; two at one place make a step.</summary>
public sealed record Gradient(params IReadOnlyList<(Colour Colour, float At)> ColourKeys)
{
    /// <summary>Multiplies the colours' own alpha.</summary>
    public Curve Alpha { get; init; } = Curve.Constant(1);

    /// <summary>Blends through colours spread evenly.</summary>
    public static Gradient Through(params Colour[] colours) =>
        new([.. colours.Select((colour, i) => (colour, i / MathF.Max(1, colours.Length - 1)))]);

    /// <summary>Equal bands of plain colour.</summary>
    public static Gradient Bands(params Colour[] colours) =>
        new([.. colours.SelectMany((colour, i) => new[] { (colour, (float)i / colours.Length), (colour, (i + 1f) / colours.Length) })]);

    public Colour Evaluate(float t)
    {
        Colour colour = ColourKeys.Count > 0 ? ColourKeys[^1].Colour : Colour.White;
        for (int i = 0; i < ColourKeys.Count; i++)
        {
            if (t < ColourKeys[i].At)
            {
                (Colour from, float start) = ColourKeys[Math.Max(0, i - 1)];
                colour = Colour.Lerp(from, ColourKeys[i].Colour, Maths.InverseLerp(start, ColourKeys[i].At, t));
                break;
            }
        }

        return colour.WithAlpha(colour.A * Alpha.Evaluate(t));
    }
}
