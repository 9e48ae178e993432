/*
 * Compares PartMap with a plain dictionary that goes by reference, plus a list that records the
 * order in which keys first came. Each run is a short script of steps that is carried out on both
 * sides, and after each step that stores a value the whole content is compared: by enumeration, by
 * index and by key. Keys are records, equal by name, so a map that went by equality would mix up
 * "a" and "a'".
 */
using System.Globalization;

namespace Farwind.Base.Tests;

public sealed class PartMapTests
{
    /// <summary>
    /// Steps in turn: "a=1" sets through the indexer, "+a=1" adds, "a" reads. A key that ends in a quote is another object equal to the
    /// one without it, which the map must tell apart.
    /// </summary>
    public static TheoryData<string> Runs => new()
    {
        "a=1 a",
        "a=1 a=2 a",
        "a=1 b=2 a=3 b=4 a b",
        "+a=1 +b=2 +c=3 b=5 c=6 a=7 d=8",
        "a=1 b=2 c=3 d=4 e=5 c=9 e=8 a=0 b=7 f=6",
        "+a=1 +a=2 a=3 +a=4",
        "a=1 a'=2 a a' a=3 +a'=4 b=5 a'=6",
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AMapDoesWhatADictionaryByReferenceDoesAndKeepsTheOrderOfAdding(string run)
    {
        var map = new PartMap<Key, int>();
        // Without this comparer the record's own equality would make "a" and "a'" one entry here
        // too.
        var expected = new Dictionary<Key, int>(ReferenceEqualityComparer.Instance);
        List<Key> order = [];
        Dictionary<string, Key> keys = [];
        foreach (string step in run.Split(' '))
        {
            string[] parts = step.TrimStart('+').Split('=');
            // The full text, quote included, finds the key object again, while the name loses its
            // quote. Thus "a" and "a'" become two objects that are both Key("a").
            Key key = keys.TryGetValue(parts[0], out Key? known) ? known : keys[parts[0]] = new Key(parts[0].TrimEnd('\''));
            if (parts.Length == 1)
            {
                Assert.Equal(expected[key], map[key]);
                continue;
            }

            int value = int.Parse(parts[1], CultureInfo.InvariantCulture);
            // Adding a present key must throw and change nothing. In "+a=1 +a=2 a=3" the expected
            // value stays 1 until the third step.
            if (step.StartsWith('+') && expected.ContainsKey(key))
            {
                Assert.Throws<ArgumentException>(() => map.Add(key, value));
                continue;
            }

            // Overwriting leaves the place alone: "a=1 b=2 a=3" still lists a before b.
            if (!expected.ContainsKey(key))
            {
                order.Add(key);
            }

            expected[key] = value;
            if (step.StartsWith('+'))
            {
                map.Add(key, value);
            }
            else
            {
                map[key] = value;
            }

            KeyValuePair<Key, int>[] pairs = [.. order.Select(known => KeyValuePair.Create(known, expected[known]))];
            Assert.Equal(pairs, [.. map]);
            Assert.Equal(pairs, Enumerable.Range(0, map.Count).Select(map.GetAt));
            Assert.All(keys.Values, known => Assert.Equal(
                (expected.ContainsKey(known), expected.GetValueOrDefault(known)),
                (map.ContainsKey(known), map.TryGetValue(known, out int found) ? found : default)));
        }

        // Each run holds a key named "a", yet this new object equals it by name only and must not
        // be found.
        Assert.Throws<KeyNotFoundException>(() => map[new Key("a")]);
        // Count is one past the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.GetAt(map.Count));
    }

    private sealed record Key(string Name);
}
