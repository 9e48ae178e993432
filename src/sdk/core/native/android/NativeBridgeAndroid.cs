namespace TOVO.Core.Native;

/// <summary>Holds the wrappers of the two plug-ins. It must be in the scene before any permission or alert is asked for.</summary>
public sealed class NativeBridgeAndroid : Component
{
    public static NativeBridgeAndroid? Instance { get => field.IfAlive(); private set; }

    /// <summary>Made by the first bridge only, which is the one that <see cref="Require"/> gives.</summary>
    public AndroidPermissionsBridge? androidPermissionsBridge { get; private set; }

    public AndroidNativeViewsBridge? androidNativeViewsBridge { get; private set; }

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
