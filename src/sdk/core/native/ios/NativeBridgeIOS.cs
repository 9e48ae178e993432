/*
 * Holds one pair of actions for the camera check and one for the dialog, and runs one of a pair
 * when the matching reply arrives as text. A check or dialog must be started before its reply, or
 * there is no action to run. The first live component becomes Instance, through which Require
 * finds it.
 */
namespace TOVO.Core.Native;

/// <summary>The iOS entry points. Without that system's plug-in they show nothing, and only keep the actions for its replies.</summary>
public sealed class NativeBridgeIOS : Component
{
    private Action? _onCameraPermissionExist;
    private Action? _onCameraPermissionDoensntExist;
    private Action? _onDialogPresedYes;
    private Action? _onDialogPresedNo;

    public static NativeBridgeIOS? Instance { get => field.IfAlive(); private set; }

    public static NativeBridgeIOS Require() => SceneInstance.Require(Instance);

    /// <summary>
    /// Only replaces the stored pair; neither action runs until OnCameraPermissionChecked is
    /// called.
    /// </summary>
    public void CheckForCameraPermission(Action? onSuccess, Action? onFailed) =>
        (_onCameraPermissionExist, _onCameraPermissionDoensntExist) = (onSuccess, onFailed);

    /// <summary>
    /// The match is exact, so "True" or an empty text counts as a refusal.
    /// </summary>
    public void OnCameraPermissionChecked(string granted) =>
        (granted == "true" ? _onCameraPermissionExist : _onCameraPermissionDoensntExist)?.Invoke();

    public void IosShowDialog(string title, string message, string yes, string no, Action? onYes, Action? onNo) =>
        (_onDialogPresedYes, _onDialogPresedNo) = (onYes, onNo);

    /// <summary>
    /// Only "0" means yes; any other text runs the no action.
    /// </summary>
    public void OnDialogViewClosed(string buttonIndex) => (buttonIndex == "0" ? _onDialogPresedYes : _onDialogPresedNo)?.Invoke();

    public void IosShowRateUsPopUP()
    {
    }

    public void IosShowMessage()
    {
    }

    public void IosRedirectToAppStoreRatingPage()
    {
    }

    public void IosRedirectToWebPage()
    {
    }

    public void IosDismissCurrentAlert()
    {
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnDestroyed()
    {
        // A later duplicate never became Instance, so its removal must not clear the live one.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
