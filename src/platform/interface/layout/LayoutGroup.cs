namespace Farwind.Platform.Interface;

/// <summary>Places the active children of its element in every layout pass. Disable it to move them by hand.</summary>
public abstract class LayoutGroup : Component
{
    private readonly List<Element> _items = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they leave room.</summary>
    public Anchor Align { get; set; } = Anchor.Centre;

    protected Element Element => (Element)Owner;

    /// <summary>The active children that take part, in order.</summary>
    protected List<Element> Items => _items;

    /// <summary>The size of the element less the padding.</summary>
    protected Vector2 Room => Element.Size - new Vector2(Padding.Horizontal, Padding.Vertical);

    /// <summary>The alignment as fractions from the top left.</summary>
    protected Vector2 AlignFromTopLeft => Align.Point() with { Y = 1 - Align.Point().Y };

    internal float MeasureWidth()
    {
        CollectItems();
        return ContentWidth() + Padding.Horizontal;
    }

    internal float MeasureHeight(float width)
    {
        CollectItems();
        return ContentHeight(width - Padding.Horizontal) + Padding.Vertical;
    }

    internal void Apply()
    {
        CollectItems();
        Arrange();
    }

    /// <summary>Places every one of <see cref="Items"/>.</summary>
    protected abstract void Arrange();

    /// <summary>The width that the items ask for, without the padding.</summary>
    protected virtual float ContentWidth() => Room.X;

    /// <summary>The height that the items ask for in a room of some width, without the padding.</summary>
    protected virtual float ContentHeight(float width) => Room.Y;

    /// <summary>Gives an item its box, measured right and down from the element's top left corner.</summary>
    protected static void Place(Element item, float left, float top, float width, float height)
    {
        item.AnchorMin = item.AnchorMax = Vector2.UnitY;
        item.Resize(new Vector2(width, height));
        item.AnchoredPosition = new Vector2(left + (width * item.Pivot.X), -top - (height * (1 - item.Pivot.Y)));
    }

    private void CollectItems()
    {
        _items.Clear();
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is Element { ActiveSelf: true, IgnoresGroup: false } item)
            {
                _items.Add(item);
            }
        }
    }
}
