namespace Corvel;

/// <summary>A notice without buttons that blocks the whole app until code closes it.</summary>
public sealed class AlertPopup : Component
{
    public required Label Headline { get; init; }

    public required Label Message { get; init; }

    public void Show(string? title, string? message)
    {
        Owner.SetActive(true);
        (Headline.Text, Message.Text) = (title, message);
    }

    public void Close() => Owner.SetActive(false);

    protected override void OnCreated() => Owner.MakePersistent();
}
