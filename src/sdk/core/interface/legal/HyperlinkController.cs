namespace Corvel;

/// <summary>Opens the links of its label in the browser.</summary>
public sealed class HyperlinkController : Component, IClickHandler
{
    public void OnClick(PointerEvent pointer)
    {
        if (((Label)Owner).LinkAt(pointer.Position) is { } address)
        {
            Links.Open(address);
        }
    }
}
