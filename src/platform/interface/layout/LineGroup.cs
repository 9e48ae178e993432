namespace Farwind.Platform.Interface;

/// <summary>What a row and a column have in common.</summary>
public abstract class LineGroup : LayoutGroup
{
    public float Gap { get; set; }

    /// <summary>Whether the items take the full height of a row, or the full width of a column.</summary>
    public bool Stretch { get; set; }

    private protected float Gaps => Gap * Math.Max(0, Items.Count - 1);

    /// <summary>What one share of flex gets of a length, and what then remains of that length.</summary>
    private protected (float Share, float Slack) Divide(float length, Vector2 room)
    {
        float shares = 0;
        float free = length - Gaps;
        foreach (Element item in Items)
        {
            shares += item.Flex;
            free -= item.Flex > 0 ? 0 : LengthOf(item, room);
        }

        return shares > 0 ? (Math.Max(0, free) / shares, 0) : (0, Math.Max(0, free));
    }

    /// <summary>The length along the line that an item asks for.</summary>
    private protected abstract float LengthOf(Element item, Vector2 room);
}
