/*
 * Shuffles a list by swapping items from the last position down to the second.
 */
namespace TOVO.Core.Extensions;

public static class ListExtensions
{
    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            // The upper bound is exclusive, so last + 1 lets an item stay in place.
            int drawn = Random.Shared.Next(last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }
}
