namespace TOVO.Core.Native;

/// <summary>The system's run-time permissions.</summary>
public sealed class AndroidPermissionsBridge(NativeObject hostActivity)
{
    public const string CAMERA_PERMISSION = "android.permission.CAMERA";

    internal const string PluginClass = "com.tovo.corvel.runtimepermissions.KestoAndroidPermissions";

    private readonly NativeObject _plugin = ObjectBridge.Current.Create(PluginClass);

    public bool IsPermissionGranted(string permission) => _plugin.Call<bool>("IsPermissionGranted", hostActivity, permission);

    public void RequestPermission(string permission, AndroidPermissionCallback callback) => RequestPermission([permission], callback);

    public void RequestPermission(string[] permissions, AndroidPermissionCallback callback) =>
        _plugin.Call("RequestPermissionAsync", hostActivity, permissions, callback);

    /// <summary>Closes the questions of requests not yet answered; their callbacks are then not told.</summary>
    public void CancelRequests() => _plugin.Call("CancelPermissionRequests", hostActivity);

    /// <summary>Told the user's reply by the plug-in, on any thread. A final refusal that nobody listens for counts as a plain one.</summary>
    public sealed class AndroidPermissionCallback(Action<string>? onGranted, Action<string>? onDenied, Action<string>? onDeniedAndDontAskAgain)
        : NativeObject
    {
        public event Action<string>? OnPermissionGrantedAction = onGranted;

        public event Action<string>? OnPermissionDeniedAction = onDenied;

        public event Action<string>? OnPermissionDeniedAndDontAskAgainAction = onDeniedAndDontAskAgain;

        public override object? Call(string method, params object?[] arguments)
        {
            Action<string>? handlers = method switch
            {
                "OnPermissionGranted" => OnPermissionGrantedAction,
                "OnPermissionDenied" => OnPermissionDeniedAction,
                "OnPermissionDeniedAndDontAskAgain" => OnPermissionDeniedAndDontAskAgainAction ?? OnPermissionDeniedAction,
                _ => throw Unknown(method),
            };
            handlers?.Invoke((string)arguments[0]!);
            return null;
        }
    }
}
