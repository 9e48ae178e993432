namespace TOVO.Core;

/// <summary>The templates of the SDK's windows. Every window is built inactive.</summary>
public sealed class UiTemplates
{
    public required Template<UIManager> uiManager;
    public required Template<LoginWindow> loginWindow;
    public required Template<SettingsWindow> settingsWindow;
    public required Template<ParentalGateWindow> parentalGateWindow;
    public required Template<ProductRegistrationWindow> productRegistrationWindow;
    public required Template<ProductRegistrationWindowChina> productRegistrationWindowChina;
}
