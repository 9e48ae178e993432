namespace Corvel;

/// <summary>Opens the links of its label in the browser, and says so when none opens.</summary>
public sealed class HyperlinkController : Component, IClickHandler
{
    public required LinkNotice Notice { get; init; }

    public void OnClick(PointerEvent pointer)
    {
        if (((Label)Owner).LinkAt(pointer.Position) is { } address)
        {
            Links.Open(address, opened =>
            {
                if (!opened && WebAddress.TryParse(address, out _) && Notice.IsAlive())
                {
                    Notice.Show(Links.Mapped(address));
                }
            });
        }
    }
}
