namespace TOVO.Core.Native;

/// <summary>Holds the wrappers of the two plug-ins. It must be in the scene before any permission or alert is asked for.</summary>
public sealed class NativeBridgeAndroid : Component
{
    public static NativeBridgeAndroid? Instance { get => field.IfAlive(); private set; }

    public AndroidPermissionsBridge androidPermissionsBridge { get; private set; } = null!;

    public AndroidNativeViewsBridge androidNativeViewsBridge { get; private set; } = null!;

    public static NativeBridgeAndroid Require() => SceneInstance.Require(Instance);

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            Instance = this;
            NativeObject hostActivity = ObjectBridge.Current.HostActivity;
            androidPermissionsBridge = new AndroidPermissionsBridge(hostActivity);
            androidNativeViewsBridge = new AndroidNativeViewsBridge(hostActivity);
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
