namespace Corvel;

/// <summary>A plain page for an app to show behind the gate.</summary>
public sealed class ParentalGatePage : Component
{
    public required Button CloseButton { get; init; }

    public void Show() => Owner.SetActive(true);

    public void Close() => Owner.SetActive(false);

    protected override void OnCreated() => CloseButton.Clicked.Add(Close);
}
