/*
 * Lets the Android wrappers run on a desktop by matching the class and method names they use and
 * returning in-process objects. Create and CallStatic are the ways in, and what they return then
 * answers calls by name in its own Call. Alerts become a SystemPrompt, permissions go to
 * DesktopPermissions, and opening the settings is only logged and lifts a final refusal. A name or
 * argument shape that is not listed throws, so a new native call in a wrapper needs a matching
 * case here.
 */
namespace TOVO.Core.Native;

/// <summary>Answers the calls that the SDK makes into the phone's system and its two plug-ins, and no others.</summary>
internal sealed class DesktopObjectBridge : ObjectBridge
{
    public override NativeObject HostActivity { get; } = new Activity();

    /// <summary>
    /// The argument patterns act as constructor signatures. A locale may bring a variant, which is
    /// dropped, and an intent needs a Request as its target, so the address must come from
    /// fromParts below.
    /// </summary>
    public override NativeObject Create(string className, params object?[] arguments) => (className, arguments) switch
    {
        (NativeAndroidAPI.LocaleClass, [string language, string country, ..]) => new DesktopLocale(language, country),
        (AndroidNativeViewsBridge.PluginClass, []) => new Alerts(),
        (AndroidPermissionsBridge.PluginClass, []) => new DesktopPermissions(),
        (AndroidNativeViewsBridge.IntentClass, [string action, Request target]) => new Request($"{action} {target}"),
        _ => throw new TypeLoadException($"The desktop has no class '{className}' with such a constructor."),
    };

    /// <summary>
    /// The address keeps the first two arguments only: "package" and the activity's package name
    /// give "package:test.farwind.app".
    /// </summary>
    public override NativeObject CallStatic(string className, string method, params object?[] arguments) => (className, method) switch
    {
        (NativeAndroidAPI.LocaleClass, "getDefault") => DesktopLocale.OfUser(),
        (AndroidNativeViewsBridge.UriClass, "fromParts") => new Request($"{arguments[0]}:{arguments[1]}"),
        _ => throw new MissingMethodException(className, method),
    };

    /// <summary>An address or an intent, of which only the description matters here.</summary>
    private sealed class Request(string description) : NativeObject
    {
        /// <summary>
        /// Returns itself as Android's Intent does, though the category and flags leave no trace in
        /// the description.
        /// </summary>
        public override object? Call(string method, params object?[] arguments) =>
            method is "addCategory" or "setFlags" ? this : throw Unknown(method);

        public override string ToString() => description;
    }

    private sealed class Activity : NativeObject
    {
        public override object? Call(string method, params object?[] arguments)
        {
            switch (method)
            {
                case "getPackageName":
                    return "test.farwind.app";
                case "startActivity":
                    // There is no settings page on which to take back a final refusal, so asking for the page does that.
                    DebugLog.Debug($"System settings requested: {arguments[0]}");
                    DesktopPermissions.AllowAskingAgain();
                    return null;
                default:
                    throw Unknown(method);
            }
        }
    }

    private sealed class Alerts : NativeObject
    {
        public override object? Call(string method, params object?[] arguments)
        {
            // The first argument, the host activity, is accepted and ignored; the rest must have
            // these types and this order.
            if ((method, arguments) is not ("showAlertView", [_, string title, string message, string yes, string no, NativeObject callback]))
            {
                throw Unknown(method);
            }

            // The order matters: SystemPrompt recommends the first choice and gives Escape to the
            // second, so Escape reports the negative button.
            SystemPrompt.Show(
                title,
                message,
                new("yes", yes, () => callback.Call("onButtonTapped", AndroidNativeViewsBridge.PositiveButton)),
                new("no", no, () => callback.Call("onButtonTapped", AndroidNativeViewsBridge.NegativeButton)));
            return null;
        }
    }
}
