namespace Corvel;

public static class DictionaryExtensions
{
    public static bool ContainsKeyWithValue<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> map, TKey key, TValue value) =>
        map.TryGetValue(key, out TValue? stored) && EqualityComparer<TValue>.Default.Equals(stored, value);
}
