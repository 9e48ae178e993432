/*
 * Settles camera access before scanning starts. OpenCamera calls AskForPermission, which leads to
 * StartCamera when access is there or granted, to a log line when it is denied, and to a dialog
 * offering the system settings when the user may not be asked again.
 */
using Farwind.Platform.Video;

namespace Corvel;

public sealed partial class ProximityServiceManager
{
    private const string ANDROID_DIALOG_TERM = "Native/Android settings dialog";
    private const string ANDROID_SETTINGS_TERM = "UI/Settings";
    private const string ANDROID_CANCEL_TERM = "Native/Android cancel";
    private const string IOS_DIALOG_TERM = "Native/Ios settings dialog";
    private const string IOS_SETTINGS_TERM = "UI/Settings";
    private const string IOS_CANCEL_TERM = "UI/Cancel";

    private readonly PermissionsBridge _permissionsBridge = new();
    private readonly DialogViewBridge _dialogViewBridge = new();

    /// <summary>
    /// Each "$" stands for the product's name: with the name "Demo", "Open $" becomes "Open Demo".
    /// </summary>
    private static string Text(string term) => LocalizationManager.Require().GetText(term).Replace("$", AppRun.ProductName);

    private static void OnCameraPermissionDenied() => DebugLog.Info("Permission denied");

    private void AskForPermission()
    {
        if (DeviceCamera.IsSwitchedOff)
        {
            OnCameraPermissionDenied();
            return;
        }

        // A failed check is no refusal yet; it leads on to the actual request.
        _permissionsBridge.CheckCameraPermissions(StartCamera, OnCameraPermissionFailed);
    }

    private void OnCameraPermissionFailed() =>
        _permissionsBridge.RequestCameraPermission(StartCamera, OnCameraPermissionDenied, OnCameraPermissonDeniedDontAskAgain);

    private void OnCameraPermissonDeniedDontAskAgain()
    {
        // Android shows the text as the message, iOS as the title; other platforms show no dialog.
        if (HostPlatform.Current == PlatformName.Android)
        {
            OfferSettings("", Text(ANDROID_DIALOG_TERM), Text(ANDROID_SETTINGS_TERM).ToUpperInvariant(), Text(ANDROID_CANCEL_TERM));
        }
        else if (HostPlatform.Current == PlatformName.iOS)
        {
            OfferSettings(Text(IOS_DIALOG_TERM), "", Text(IOS_SETTINGS_TERM), Text(IOS_CANCEL_TERM));
        }
    }

    /// <summary>
    /// Neither button starts the camera, so scanning needs another OpenCamera afterwards.
    /// </summary>
    private void OfferSettings(string title, string message, string yes, string no) =>
        _dialogViewBridge.ShowDialog(title, message, yes, no, _dialogViewBridge.OpenSettings, noAction: null);
}
