namespace Farwind.Platform.Interface;

/// <summary>An element with a <see cref="GridGroup"/>. It is as large as its content until it is given a size.</summary>
public class Grid : Element
{
    /// <param name="columns">Zero takes as many as the width holds.</param>
    public Grid(int columns, Vector2 cell, float gap = 0, Anchor align = Anchor.Top, Insets padding = default)
        : base("grid")
    {
        HugsWidth = HugsHeight = true;
        Add(Group = new GridGroup { Columns = columns, CellSize = cell, Gap = new Vector2(gap), Align = align, Padding = padding });
    }

    public GridGroup Group { get; }
}
