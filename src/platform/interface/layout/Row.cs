namespace Farwind.Platform.Interface;

/// <summary>An element with a <see cref="RowGroup"/>. It is as large as its content until it is given a size.</summary>
public class Row : Element
{
    public Row(float gap = 0, Anchor align = Anchor.Centre, Insets padding = default, bool stretch = false)
        : base("row")
    {
        HugsWidth = HugsHeight = true;
        Add(Group = new RowGroup { Gap = gap, Align = align, Padding = padding, Stretch = stretch });
    }

    public RowGroup Group { get; }
}
