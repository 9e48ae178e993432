namespace Corvel;

/// <summary>Says that a link could not be opened, and offers its address to copy or to write down.</summary>
public sealed class LinkNotice : Component
{
    private string _address = "";

    public required Label Address { get; init; }

    public required TextButton CopyButton { get; init; }

    public required Button CloseButton { get; init; }

    public void Show(string address)
    {
        _address = address;
        Address.Text = address;
        CopyButton.Label.Text = LocalizationManager.Require().GetText("UI/Copy");
        Owner.SetActive(true);
    }

    public void Close() => Owner.SetActive(false);

    protected override void OnCreated()
    {
        CopyButton.Clicked.Add(Copy);
        CloseButton.Clicked.Add(Close);
    }

    private void Copy()
    {
        Input.WriteClipboard(_address);
        CopyButton.Label.Text = LocalizationManager.Require().GetText("UI/Copied");
    }
}
