using Farwind.Platform.Video;

namespace Corvel;

public sealed partial class ProximityServiceManager
{
    private const string ANDROID_DIALOG_TERM = "Native/Android settings dialog";
    private const string ANDROID_CANCEL_TERM = "Native/Android cancel";
    private const string IOS_DIALOG_TERM = "Native/Ios settings dialog";
    private const string IOS_CANCEL_TERM = "UI/Cancel";
    private const string SETTINGS_TERM = "UI/Settings";

    private readonly PermissionsBridge _permissionsBridge = new();
    private readonly DialogViewBridge _dialogViewBridge = new();

    private static string Text(string term) => LocalizationManager.Instance.GetText(term).Replace("$", AppRun.ProductName);

    private static void OnCameraPermissionDenied() => DebugLog.Info("Permission denied");

    private void AskForPermission()
    {
        if (DeviceCamera.IsSwitchedOff)
        {
            OnCameraPermissionDenied();
            return;
        }

        _permissionsBridge.CheckCameraPermissions(
            StartCamera, () =>
                _permissionsBridge.RequestCameraPermission(StartCamera, OnCameraPermissionDenied, OnCameraPermissonDeniedDontAskAgain));
    }

    private void OnCameraPermissonDeniedDontAskAgain()
    {
        if (HostPlatform.Current == PlatformName.Android)
        {
            _dialogViewBridge.ShowDialog(
                "", Text(ANDROID_DIALOG_TERM), Text(SETTINGS_TERM)
                    .ToUpperInvariant(), Text(ANDROID_CANCEL_TERM), _dialogViewBridge.OpenSettings, null);
        }
        else if (HostPlatform.Current == PlatformName.iOS)
        {
            _dialogViewBridge.ShowDialog(
                Text(IOS_DIALOG_TERM), "", Text(SETTINGS_TERM), Text(IOS_CANCEL_TERM), _dialogViewBridge.OpenSettings, null);
        }
    }
}
