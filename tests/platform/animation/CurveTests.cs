/*
 * Checks curves, noise and gradients as plain functions of a number, with no host or scene. Single
 * values are compared where a key decides the result, while Sample takes a thousand evenly spaced
 * points where a property must hold along the whole range.
 */
using Farwind.Platform.Animation;

namespace Farwind.Platform.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25f, 3)]
    [InlineData(1, -4)]
    [InlineData(1.5f, -2)]
    [InlineData(9, 0)]
    public void StraightPiecesStepAndLevelOff(float time, float value) =>
        Assert.Equal(value, Curve.Straight((0, 2), (1, 6), (1, -4), (2, 0)).Evaluate(time), 1e-5f);

    [Fact]
    public void ASmoothCurveNeverOvershootsItsKeys()
    {
        float[] values = Sample(Curve.Smooth((0, 0), (0.05f, 0.9f), (0.8f, 1), (1, 1)).Evaluate, 0.01f);

        Assert.All(values.Zip(values.Skip(1)), pair => Assert.InRange(pair.Second, pair.First - 1e-6f, 1));
    }

    [Fact]
    public void NoiseRoamsItsRangeWithoutJumps()
    {
        // Shifting by 10 makes the samples run from -10 to 9.98, so negative positions and the
        // passage through zero are covered.
        float[] values = Sample(x => Noise.At(x - 10), 0.02f);

        Assert.InRange(values.Min(), 0, 0.3f);
        Assert.InRange(values.Max(), 0.7f, 1);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.04f));
    }

    [Fact]
    public void PairedGradientKeysMakeSteps()
    {
        Gradient gradient = Gradient.Bands(Colour.Black, Colour.White) with { Alpha = Curve.Linear };

        Assert.Equal(Colour.Black.WithAlpha(0.25f), gradient.Evaluate(0.25f));
        Assert.Equal(Colour.White.WithAlpha(0.5f), gradient.Evaluate(0.5f));
    }

    private static float[] Sample(Func<float, float> function, float step) => [.. Enumerable.Range(0, 1000).Select(i => function(i * step))];
}
