namespace Farwind.App;

/// <summary>Shows its button exactly while a countdown runs.</summary>
public sealed class StopButtonVisibilityListener : TimerVisibilityListener
{
    protected override void OnEnabled() => Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, SetVisible);

    protected override void OnDisabled() => Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, SetVisible);
}
