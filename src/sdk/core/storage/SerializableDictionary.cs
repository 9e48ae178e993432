namespace TOVO.Core.Utilities;

/// <summary>A dictionary that can be stored as two parallel lists.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public readonly List<TKey> keys = [];
    public readonly List<TValue> values = [];

    public void BeforeStoring()
    {
        keys.Clear();
        values.Clear();
        keys.AddRange(Keys);
        values.AddRange(Values);
    }

    public void AfterLoading()
    {
        Clear();
        if (keys.Count != values.Count)
        {
            throw new InvalidOperationException(
                $"there are {keys.Count} keys and {values.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        foreach ((TKey key, TValue value) in keys.Zip(values))
        {
            Add(key, value);
        }
    }
}
