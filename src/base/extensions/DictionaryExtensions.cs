/*
 * Merges by writing both inputs in turn into a fresh dictionary, which leaves the inputs unchanged
 * and uses the default key comparer.
 */
namespace Base;

/// <summary>Joins dictionaries.</summary>
public static class DictionaryExtensions
{
    /// <summary>A new dictionary in which the second's entries win.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> first,
        IReadOnlyDictionary<TKey, TValue> second)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);

        var merged = new Dictionary<TKey, TValue>();
        foreach ((TKey? key, TValue? value) in first.Concat(second))
        {
            // The indexer overwrites where Add would throw: {a:1, b:2} with {b:3} gives {a:1,
            // b:3}.
            merged[key] = value;
        }

        return merged;
    }
}
