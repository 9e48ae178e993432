namespace Farwind.Platform.Interface;

/// <summary>Makes its rectangle and its children clickable. It draws nothing itself.</summary>
public class Button : Control, IClickHandler
{
    /// <param name="clicked">Is bound for good.</param>
    public Button(string name, Action? clicked = null)
        : base(name)
    {
        if (clicked is not null)
        {
            Clicked.Bind(clicked);
        }
    }

    /// <summary>Code may raise it too, also while the button is inactive or disabled.</summary>
    public Signal Clicked { get; } = new();

    /// <summary>A picture that shows <see cref="Swaps"/> in place of its own artwork.</summary>
    public Picture? SwapTarget { get; set; }

    public StateArtwork Swaps { get; set; }

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            OnSubmit();
        }
    }

    protected override void OnSubmit() => Clicked.Raise();

    private protected override void ShowState()
    {
        base.ShowState();
        SwapTarget?.StateArtwork = State switch
        {
            ControlState.Hovered => Swaps.Hovered,
            ControlState.Pressed => Swaps.Pressed,
            ControlState.Disabled => Swaps.Disabled,
            _ => null,
        };
    }
}

/// <summary>What a button's <see cref="Button.SwapTarget"/> shows in each state; null keeps its own artwork.</summary>
public readonly record struct StateArtwork(Artwork? Hovered = null, Artwork? Pressed = null, Artwork? Disabled = null);
