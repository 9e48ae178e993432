namespace Farwind.Platform.Interface;

public partial class Element
{
    /// <summary>Whether the width follows the content. Labels, rows, columns and grids start so, until they are given a width.</summary>
    public bool HugsWidth { get; set; }

    public bool HugsHeight { get; set; }

    /// <summary>Above zero, the element takes this share of the room that its row or column has left.</summary>
    public float Flex { get; set; }

    /// <summary>Whether the parent's group leaves this element alone, as for a backdrop.</summary>
    public bool IgnoresGroup { get; set; }

    /// <summary>The width that the content asks for, measured now.</summary>
    public virtual float PreferredWidth => EnabledComponent<LayoutGroup>()?.MeasureWidth() ?? Width;

    /// <summary>The height that the content asks for at the present width, measured now.</summary>
    public float PreferredHeight => PreferredHeightAt(FitsWidth ? PreferredWidth : Width);

    internal float WantedWidth => FitsWidth ? PreferredWidth : Width;

    private protected bool FitsWidth => (HugsWidth && _anchorMin.X == _anchorMax.X) || EnabledComponent<SizeFitter>() is { Horizontal: true };

    private protected bool FitsHeight => (HugsHeight && _anchorMin.Y == _anchorMax.Y) || EnabledComponent<SizeFitter>() is { Vertical: true };

    public virtual float PreferredHeightAt(float width) => EnabledComponent<LayoutGroup>()?.MeasureHeight(width) ?? Height;

    /// <summary>Applies the groups and fitters at and below this element now, active or not. Canvases do so late in every frame.</summary>
    public void RefreshLayout() => Arrange(this, sized: IsPlacedByGroup);

    internal float WantedHeightAt(float width) => FitsHeight ? PreferredHeightAt(width) : Height;

    internal T? EnabledComponent<T>()
        where T : Component
    {
        for (int i = 0; i < Components.Count; i++)
        {
            if (Components[i] is T { Enabled: true } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Runs in the layout pass once the element has its size, before its children are laid out.</summary>
    protected virtual void OnLayout()
    {
    }

    private bool IsPlacedByGroup => !IgnoresGroup && ActiveSelf && Parent is Element parent && parent.EnabledComponent<LayoutGroup>() is not null;

    private static void Arrange(SceneObject node, bool sized)
    {
        if (node is Element element)
        {
            if (!sized && (element.FitsWidth || element.FitsHeight))
            {
                float width = element.WantedWidth;
                element.Resize(new Vector2(width, element.WantedHeightAt(width)));
            }

            element.EnabledComponent<AspectFitter>()?.Apply(element);
            element.OnLayout();
            element.EnabledComponent<LayoutGroup>()?.Apply();
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child)
            {
                Arrange(child, sized: child is Element { IsPlacedByGroup: true });
            }
        }
    }
}
