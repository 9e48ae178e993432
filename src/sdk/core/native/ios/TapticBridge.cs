namespace TOVO.Core.Native;

/// <summary>Haptic feedback, which only the iOS plug-in can give: here the calls do nothing.</summary>
public sealed class TapticBridge
{
    public enum NotificationFeedback
    {
        Success,
        Warning,
        Error,
    }

    public enum ImpactFeedback
    {
        Light,
        Medium,
        Heavy,
    }

    public bool IsSupported() => false;

    public void Notification(NotificationFeedback feedback)
    {
    }

    public void Impact(ImpactFeedback feedback)
    {
    }

    public void Selection()
    {
    }
}
