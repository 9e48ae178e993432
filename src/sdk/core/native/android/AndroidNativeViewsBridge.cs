/*
 * Drives the alert plug-in and opens the app's settings page through host objects whose methods
 * are called by name. An alert's answer comes back through the callback's Call, which passes the
 * button's index to the handler. The method names and argument order must match what the current
 * ObjectBridge expects, as the compiler checks neither.
 */
namespace TOVO.Core.Native;

/// <summary>The system's two-button alert and the app's page in the system settings.</summary>
public sealed class AndroidNativeViewsBridge(NativeObject hostActivity)
{
    public const int PositiveButton = -1;
    public const int NegativeButton = -2;

    internal const string PluginClass = "com.tovo.corvel.nativeviews.NativeViewsManager";
    internal const string UriClass = "android.net.Uri";
    internal const string IntentClass = "android.content.Intent";

    private const int NewTaskFlag = 0x10000000;

    private readonly NativeObject _plugin = ObjectBridge.Current.Create(PluginClass);

    public void ShowAlertView(string title, string message, string yesText, string noText, AlertViewCallback callback) =>
        _plugin.Call("showAlertView", hostActivity, title, message, yesText, noText, callback);

    public void RedirectToSettings()
    {
        // Builds "package:" plus the app's package name, by which the details page knows which app
        // to show; the null is the absent fragment.
        NativeObject uri = ObjectBridge.Current.CallStatic(UriClass, "fromParts", "package", hostActivity.Call("getPackageName"), null);
        NativeObject intent = ObjectBridge.Current.Create(IntentClass, "android.settings.APPLICATION_DETAILS_SETTINGS", uri);
        intent.Call("addCategory", "android.intent.category.DEFAULT");
        intent.Call("setFlags", NewTaskFlag);
        hostActivity.Call("startActivity", intent);
    }

    /// <summary>Told by the plug-in which button was tapped.</summary>
    public sealed class AlertViewCallback(Action<int>? alertHandler) : NativeObject
    {
        public override object? Call(string method, params object?[] arguments)
        {
            // Both the name and a single int argument must match, so a known name with other
            // arguments is refused too.
            if ((method, arguments) is not ("onButtonTapped", [int index]))
            {
                throw Unknown(method);
            }

            alertHandler?.Invoke(index);
            return null;
        }
    }
}
