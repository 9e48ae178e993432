namespace Base;

/// <summary>Draws values of enumerations, from any thread.</summary>
public static class EnumExtensions
{
    private static readonly Random RNG = new();

    public static T RandomEnum<T>()
        where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        lock (RNG)
        {
            return values[RNG.Next(values.Length)];
        }
    }
}
