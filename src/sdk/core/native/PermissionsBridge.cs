namespace TOVO.Core.Native;

/// <summary>The camera permission. Only the actions of the last request are kept.</summary>
public sealed class PermissionsBridge
{
    private Action? _onPermissionGranted;
    private Action? _onPermissionDenied;
    private Action? _onPermissionDeniedDontAskAgain;
    private volatile bool _isAsking;

    private static AndroidPermissionsBridge Permissions => NativeBridgeAndroid.Require().androidPermissionsBridge.Must();

    /// <summary>Answers at once. The system does not tell a final refusal from a plain one here, so the third action never runs.</summary>
    public void CheckCameraPermissions(Action? onSuccess, Action? onFailed, Action? onFailedDontAsk = null) =>
        (Permissions.IsPermissionGranted(AndroidPermissionsBridge.CAMERA_PERMISSION) ? onSuccess : onFailed)?.Invoke();

    /// <summary>Asks the user; one of the actions runs later, on the frame thread.</summary>
    public void RequestCameraPermission(Action? onGranted, Action? onDenied, Action? onDeniedDontAskAgain)
    {
        _onPermissionGranted = onGranted;
        _onPermissionDenied = onDenied;
        _onPermissionDeniedDontAskAgain = onDeniedDontAskAgain;
        _isAsking = true;
        Permissions.RequestPermission(
            AndroidPermissionsBridge.CAMERA_PERMISSION,
            new(_ => Post(_onPermissionGranted), _ => Post(_onPermissionDenied), _ => Post(_onPermissionDeniedDontAskAgain)));
    }

    /// <summary>Takes back a request that has not been answered: its question closes, and none of its actions runs.</summary>
    public void CancelCameraPermissionRequest()
    {
        if (_isAsking)
        {
            (_isAsking, _onPermissionGranted, _onPermissionDenied, _onPermissionDeniedDontAskAgain) = (false, null, null, null);
            Permissions.CancelRequests();
        }
    }

    private void Post(Action? action)
    {
        _isAsking = false;
        if (action is not null)
        {
            ThreadDispatcher.RunOnMainThread(action);
        }
    }
}
