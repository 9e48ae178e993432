/*
 * Measures a row's content, then places the items left to right. Both passes take widths from
 * WidthOf, so each height is measured for the width its item gets.
 */
namespace Farwind.Platform.Interface;

/// <summary>Places children from left to right.</summary>
public class RowGroup : LineGroup
{
    protected override void Arrange()
    {
        Vector2 room = Room;
        (float share, float slack) = Divide(room.X, room);
        // Slack is zero once an item flexes, so alignment shifts the row only when none does: a
        // slack of 100 at 0.5 starts it 50 further right.
        float left = Padding.Left + (slack * AlignFromTopLeft.X);
        foreach (Element item in Items)
        {
            float width = WidthOf(item, share);
            float height = Stretch ? room.Y : item.WantedHeightAt(width);
            Place(item, left, Padding.Top + ((room.Y - height) * AlignFromTopLeft.Y), width, height);
            left += width + Gap;
        }
    }

    protected override float ContentWidth()
    {
        float width = Gaps;
        foreach (Element item in Items)
        {
            width += item.WantedWidth;
        }

        return width;
    }

    protected override float ContentHeight(float width)
    {
        // With width 320, two gaps of 10, a fixed item of 90 and flexes 1 and 2, a share is 210 /
        // 3 = 70.
        float share = Divide(width, Room).Share;
        float height = 0;
        foreach (Element item in Items)
        {
            height = Math.Max(height, item.WantedHeightAt(WidthOf(item, share)));
        }

        return height;
    }

    private protected override float LengthOf(Element item, Vector2 room) => item.WantedWidth;

    private static float WidthOf(Element item, float share) => item.Flex > 0 ? item.Flex * share : item.WantedWidth;
}
