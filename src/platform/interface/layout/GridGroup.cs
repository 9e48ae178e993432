/*
 * Lays items out by index, left to right and then down, with ColumnsIn setting the column count
 * both for measuring the height and for placing, so the rows match.
 */
namespace Farwind.Platform.Interface;

/// <summary>Places children in equal cells, row by row.</summary>
public class GridGroup : LayoutGroup
{
    /// <summary>Zero takes as many as the width holds.</summary>
    public int Columns { get; set; }

    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Gap { get; set; }

    private Vector2 Pitch => CellSize + Gap;

    protected override void Arrange()
    {
        int columns = ColumnsIn(Room.X);
        var content = new Vector2((columns * Pitch.X) - Gap.X, ContentHeight(Room.X));
        // Content larger than the room starts at the padding's corner instead of shifting out past
        // it.
        Vector2 origin = new Vector2(Padding.Left, Padding.Top) + (Vector2.Max(Room - content, Vector2.Zero) * AlignFromTopLeft);
        for (int i = 0; i < Items.Count; i++)
        {
            Place(Items[i], origin.X + (i % columns * Pitch.X), origin.Y + (i / columns * Pitch.Y), CellSize.X, CellSize.Y);
        }
    }

    protected override float ContentWidth() => Math.Max(0, ((Columns > 0 ? Columns : Items.Count) * Pitch.X) - Gap.X);

    protected override float ContentHeight(float width) => Math.Max(0, (MathF.Ceiling(Items.Count / (float)ColumnsIn(width)) * Pitch.Y) - Gap.Y);

    /// <summary>
    /// The last column needs no gap, hence the added one: width 320, cell 100 and gap 10 give 330 /
    /// 110 = 3. The 0.01 absorbs rounding that would lose a column.
    /// </summary>
    private int ColumnsIn(float width) => Columns > 0 ? Columns : Math.Max(1, (int)((width + Gap.X + 0.01f) / Pitch.X));
}
