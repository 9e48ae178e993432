namespace Farwind.Platform;

/// <summary>Randomness for looks and play, which tests can seed. Never for secrets.</summary>
public static class Chance
{
    private static Random s_source = new();

    /// <summary>0 up to but not including 1.</summary>
    public static float Value => s_source.NextSingle();

    public static void Seed(int seed) => s_source = new Random(seed);

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary><paramref name="max"/> is never drawn; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_source.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
