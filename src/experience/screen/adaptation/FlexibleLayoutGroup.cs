namespace MEVRA;

/// <summary>A grid that fits its cells to its rectangle. Inactive children count towards the rows and columns, but take no cell.</summary>
public sealed class FlexibleLayoutGroup : LayoutGroup
{
    public enum FitType
    {
        Uniform,
        Width,
        Height,
        FixedRows,
        FixedColumns,
    }

    public Vector2 spacing { get; set; }

    public Vector2 cellSize { get; set; }

    public FitType fitType { get; set; }

    public int rows { get; set; } = 1;

    public int columns { get; set; } = 1;

    public bool FitX { get; set; }

    public bool FitY { get; set; }

    // The toolkit has one layout pass, where the horizontal one of other toolkits would compute and place the cells.
    protected override void Arrange() => CalculateLayoutInputHorizontal();

    private void CalculateLayoutInputHorizontal()
    {
        if (Items.Count == 0)
        {
            return;
        }

        CountCells(Owner.Children.Count);
        Vector2 fitted = (Room - (2 * spacing)) / new Vector2(columns, rows);
        cellSize = new Vector2(FitX ? fitted.X : cellSize.X, FitY ? fitted.Y : cellSize.Y);
        for (int i = 0; i < Items.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, columns);
            Vector2 corner = (cellSize + spacing) * new Vector2(column, row);
            Place(Items[i], corner.X + Padding.Left, corner.Y + Padding.Top, cellSize.X, cellSize.Y);
        }
    }

    private void CountCells(float children)
    {
        if (fitType is FitType.Uniform or FitType.Width or FitType.Height)
        {
            FitX = FitY = true;
            rows = columns = (int)MathF.Ceiling(MathF.Sqrt(children));
        }

        if (fitType is FitType.Width or FitType.FixedColumns)
        {
            rows = (int)MathF.Ceiling(children / columns);
        }
        else if (fitType is FitType.Height or FitType.FixedRows)
        {
            columns = (int)MathF.Ceiling(children / rows);
        }
    }
}
