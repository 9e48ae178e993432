namespace Farwind.Platform.Interface;

/// <summary>An element with a <see cref="ColumnGroup"/>. It is as large as its content until it is given a size.</summary>
public class Column : Element
{
    public Column(float gap = 0, Anchor align = Anchor.Centre, Insets padding = default, bool stretch = false)
        : base("column")
    {
        HugsWidth = HugsHeight = true;
        Add(Group = new ColumnGroup { Gap = gap, Align = align, Padding = padding, Stretch = stretch });
    }

    public ColumnGroup Group { get; }
}
