/*
 * Plays the permissions plug-in on a desktop, with the camera as the one permission it knows. A
 * request is answered at once when the camera is switched off or a decision is stored; otherwise a
 * prompt asks, and its choice goes through Reply, which stores the decision and then tells the
 * callback. The stored decision is shared by all instances, while the open question belongs to the
 * instance that showed it.
 */
using Farwind.Platform.Video;

namespace TOVO.Core.Native;

/// <summary>Asks for the camera in a prompt of the app's own and remembers a grant or a final refusal, as a phone does.</summary>
internal sealed class DesktopPermissions : NativeObject
{
    private const string StorageKey = "CameraPermission";

    private Canvas? _question;

    /// <summary>
    /// These numbers are what the store keeps, so reordering the members would change the meaning
    /// of decisions already saved.
    /// </summary>
    private enum Decision
    {
        Ask,
        Granted,
        Never,
    }

    private static Decision Stored
    {
        get => (Decision)KeyValueStore.GetInt(StorageKey);
        set => KeyValueStore.SetInt(StorageKey, (int)value);
    }

    public static void AllowAskingAgain()
    {
        // Only a final refusal is lifted; a grant stays as it is.
        if (Stored == Decision.Never)
        {
            Stored = Decision.Ask;
        }
    }

    public override object? Call(string method, params object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("IsPermissionGranted", [_, string permission]):
                // A stored grant is not enough: while the camera is switched off, the answer is
                // no.
                return permission == AndroidPermissionsBridge.CAMERA_PERMISSION && Stored == Decision.Granted && !DeviceCamera.IsSwitchedOff;
            case ("RequestPermissionAsync", [_, string[] and [AndroidPermissionsBridge.CAMERA_PERMISSION], NativeObject callback]):
                Request(callback);
                return null;
            case ("CancelPermissionRequests", [_]):
                // The box destroys itself once a choice is made, so the field may still hold a
                // dead one. Closing it here calls no choice, which is why the callback hears
                // nothing.
                _question.IfAlive()?.Destroy();
                _question = null;
                return null;
            default:
                throw Unknown(method);
        }
    }

    private void Request(NativeObject callback)
    {
        // Denies without touching the stored decision, so an earlier grant counts again once the
        // camera is back on.
        if (DeviceCamera.IsSwitchedOff)
        {
            callback.Call("OnPermissionDenied", AndroidPermissionsBridge.CAMERA_PERMISSION);
            return;
        }

        // A remembered grant or final refusal is replied to before this call returns, so callers
        // must have their state ready before they ask.
        if (Stored != Decision.Ask)
        {
            Reply(callback, Stored);
            return;
        }

        LocalizationManager texts = LocalizationManager.Require();
        _question = SystemPrompt.Show(
            texts.GetText("Native/Camera title"),
            texts.GetText("Native/Camera question"),
            new("allow", texts.GetText("Native/Allow"), () => Reply(callback, Decision.Granted)),
            new("deny", texts.GetText("Native/Deny"), () => Reply(callback, Decision.Ask)),
            new("never", texts.GetText("Native/Never"), () => Reply(callback, Decision.Never)));
    }

    private static void Reply(NativeObject callback, Decision decision)
    {
        // Stored before the callback runs, so that a permission check made inside it sees the new
        // decision. A plain refusal stores Ask, which makes the next request show the question
        // again.
        Stored = decision;
        string method = decision switch
        {
            Decision.Granted => "OnPermissionGranted",
            Decision.Never => "OnPermissionDeniedAndDontAskAgain",
            _ => "OnPermissionDenied",
        };
        callback.Call(method, AndroidPermissionsBridge.CAMERA_PERMISSION);
    }
}
