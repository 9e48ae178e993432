namespace Corvel;

/// <summary>Shows and hides the SDK's own interface above whatever screen the app is on.</summary>
public interface ICorvelUIService
{
    event Action? WindowOpen;

    event Action? WindowClosed;

    /// <summary>True when the build uses none of the SDK's windows.</summary>
    bool UI_DISABLED { get; }

    void ShowButton();

    void HideButton();

    void DestroyButton();

    Button? GetStartButton();

    void ShowWindow();

    /// <summary>The open windows stay stacked, and are there again the next time anything is shown.</summary>
    void HideWindow();

    void DestroyWindow();

    void OpenFriendsWindow(string searchText);

    void OpenPolicyPanel();

    void ShowParentalGate(Action<Result>? resultCallback);

    /// <summary>The window keeps the callbacks of the first call.</summary>
    void ShowProductRegistrationWindow(Action<ProductValidationModel>? onRegisterCompleted, Action? onRegisterFailed);

    /// <summary>The window keeps the app id and the callbacks of the first call.</summary>
    void ShowProductRegistrationWindowChina(string appGUID, Action<ProductInfoModel>? onRegisterCompleted, Action? onRegisterFailed);

    /// <summary>Dims the start button, or lights it again.</summary>
    void SetButtonIdle(bool value);
}
