/*
 * Stacks items downwards, settling each one's width before its height because a wrapped label
 * grows taller as it narrows; measuring and arranging both go through WidthOf, so they agree.
 */
namespace Farwind.Platform.Interface;

/// <summary>Places children from top to bottom. A label wider than the column wraps.</summary>
public class ColumnGroup : LineGroup
{
    protected override void Arrange()
    {
        Vector2 room = Room;
        (float share, float slack) = Divide(room.Y, room);
        // Slack of 40 with centred alignment starts the first item 20 below the padding.
        float top = Padding.Top + (slack * AlignFromTopLeft.Y);
        foreach (Element item in Items)
        {
            float width = WidthOf(item, room.X);
            float height = item.Flex > 0 ? item.Flex * share : item.WantedHeightAt(width);
            Place(item, Padding.Left + ((room.X - width) * AlignFromTopLeft.X), top, width, height);
            top += height + Gap;
        }
    }

    protected override float ContentWidth()
    {
        float width = 0;
        foreach (Element item in Items)
        {
            width = Math.Max(width, item.WantedWidth);
        }

        return width;
    }

    protected override float ContentHeight(float width)
    {
        float height = Gaps;
        foreach (Element item in Items)
        {
            height += item.WantedHeightAt(WidthOf(item, width));
        }

        return height;
    }

    private protected override float LengthOf(Element item, Vector2 room) => item.WantedHeightAt(WidthOf(item, room.X));

    /// <summary>
    /// Only a hugging item gives way: in a room of 200, one that wants 260 gets 200, while a fixed
    /// 260 stays and, if centred, sticks out 30 on either side.
    /// </summary>
    private float WidthOf(Element item, float room) => Stretch ? room : item.HugsWidth ? Math.Min(item.WantedWidth, room) : item.WantedWidth;
}
