using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Counts equal parts, for the parts panel and the parts list.</summary>
internal static class PartTally
{
    /// <summary>By distinct part, in order of first occurrence: the last such item, and how many there are.</summary>
    public static OrderedDictionary<string, (T Brick, int Count)> Count<T>(IEnumerable<T> items, Func<T, Brick> brickOf)
    {
        OrderedDictionary<string, (T Brick, int Count)> tally = [];
        foreach (T item in items)
        {
            string tag = brickOf(item).UniqueEOPTag();
            tally[tag] = (item, tally.GetValueOrDefault(tag).Count + 1);
        }

        return tally;
    }

    public static string Times(int count) => FormattableString.Invariant($"{count}x");
}
