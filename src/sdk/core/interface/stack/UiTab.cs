namespace Corvel;

/// <summary>A tab of the account window. It sits on a <see cref="TextButton"/>, whose face, icon and caption it recolours.</summary>
public class UiTab : Component
{
    public ButtonStyle SelectedStyle { get; init; } = SdkTheme.Primary.WithRadius(24);

    public ButtonStyle NotSelectedStyle { get; init; } = SdkTheme.Secondary.WithRadius(24);

    protected LoginWindow? LoginWindow { get; private set; }

    private TextButton Button => (TextButton)Owner;

    public void Init(LoginWindow loginWindow) => LoginWindow = loginWindow;

    public void SetSelected(bool selected) => Button.Style = selected ? SelectedStyle : NotSelectedStyle;

    protected virtual void OnButtonClicked()
    {
    }

    protected override void OnCreated() => Button.Clicked.Add(OnButtonClicked);
}
