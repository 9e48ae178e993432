using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Base;

/// <summary>
/// A brick's parts or part objects, each with what belongs to it, in the order they were added; keys are told apart by reference.
/// A brick has one part or a few, so the pairs lie in one array that is searched in order: a path holds thousands of bricks, and
/// a hash table for each would outweigh the brick's own objects. Most bricks have one part, so the first pair lies in the map
/// itself and only the others in an array.
/// </summary>
public sealed class PartMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : class
{
    private KeyValuePair<TKey, TValue> _first;
    private KeyValuePair<TKey, TValue>[] _others = [];

    public int Count { get; private set; }

    public IEnumerable<TKey> Keys => this.Select(static pair => pair.Key);

    public IEnumerable<TValue> Values => this.Select(static pair => pair.Value);

    /// <summary>Setting replaces the value of a key that is there already, in its place.</summary>
    public TValue this[TKey key]
    {
        get => IndexOf(key) is >= 0 and int index ? Pair(index).Value : throw new KeyNotFoundException($"\"{key}\" is not in the map.");
        set
        {
            if (IndexOf(key) is >= 0 and int index)
            {
                Put(index, new(key, value));
            }
            else
            {
                Append(key, value);
            }
        }
    }

    /// <summary>The pair at a place in the order of adding.</summary>
    public KeyValuePair<TKey, TValue> GetAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
        return Pair(index);
    }

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void Add(TKey key, TValue value)
    {
        if (IndexOf(key) >= 0)
        {
            throw new ArgumentException($"\"{key}\" is in the map already.", nameof(key));
        }

        Append(key, value);
    }

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int index = IndexOf(key);
        value = index >= 0 ? Pair(index).Value : default;
        return index >= 0;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        for (int i = 0; i < Count; i++)
        {
            if (ReferenceEquals(Pair(i).Key, key))
            {
                return i;
            }
        }

        return -1;
    }

    private void Append(TKey key, TValue value)
    {
        if (Count > 0 && Count - 1 == _others.Length)
        {
            Array.Resize(ref _others, Math.Max(1, _others.Length * 2));
        }

        Put(Count++, new(key, value));
    }

    private KeyValuePair<TKey, TValue> Pair(int index) => index == 0 ? _first : _others[index - 1];

    private void Put(int index, KeyValuePair<TKey, TValue> pair)
    {
        if (index == 0)
        {
            _first = pair;
        }
        else
        {
            _others[index - 1] = pair;
        }
    }

    /// <summary>Walks the pairs in the order of adding; a map changed meanwhile is an error, as for the framework's maps.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private readonly PartMap<TKey, TValue> _map;
        private readonly int _count;
        private int _index;

        internal Enumerator(PartMap<TKey, TValue> map) => (_map, _count, _index) = (map, map.Count, -1);

        public readonly KeyValuePair<TKey, TValue> Current => _map.Pair(_index);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_map.Count != _count)
            {
                throw new InvalidOperationException("The map was changed while it was walked.");
            }

            return ++_index < _count;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
