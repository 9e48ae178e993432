/*
 * Shows one alert through the Android views plug-in and routes the tapped button's index back to
 * the caller's yes or no action.
 */
namespace TOVO.Core.Native;

/// <summary>The system's yes-or-no alert. Only the actions of the last one are kept.</summary>
public sealed class DialogViewBridge
{
    private Action? _yesAction;
    private Action? _noAction;

    private static AndroidNativeViewsBridge Views => NativeBridgeAndroid.Require().androidNativeViewsBridge.Must();

    public void ShowDialog(string title, string message, string yesText, string noText, Action? yesAction, Action? noAction)
    {
        // Set before the alert opens, since its callback brings only an index and reads these
        // fields when it arrives.
        _yesAction = yesAction;
        _noAction = noAction;
        Views.ShowAlertView(title, message, yesText, noText, new(OnAndroidSettingsDialogClosed));
    }

    public void OpenSettings() => Views.RedirectToSettings();

    private void OnAndroidSettingsDialogClosed(int index) =>
        (index == AndroidNativeViewsBridge.PositiveButton ? _yesAction : _noAction)?.Invoke();
}
