namespace Farwind.App;

/// <summary>Lines up the cards of a strip. It starts disabled, and is enabled once there are cards.</summary>
public sealed class HorizontalCarousel : Component
{
    private static readonly Vector2 s_firstCard = new(50, 100);

    public required Element panel { get; init; }

    public required int btnDistance { get; init; }

    public void Setup()
    {
        Element[] elements = [.. panel.Children.Cast<Element>()];
        for (int i = 0; i < elements.Length; i++)
        {
            elements[i].AnchoredPosition = s_firstCard + new Vector2(i * btnDistance, 0);
        }

        panel.Width = elements.Length * btnDistance;
    }

    protected override void OnStarted() => Setup();
}
