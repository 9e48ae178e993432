namespace Farwind.App;

/// <summary>Hides its button while the wheel rolls and shows it when a timer has arrived. Its object needs a <see cref="PanelGroup"/>.</summary>
public class TimerVisibilityListener : Component
{
    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    protected override void OnStarted() => Hide();

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_SWITCH_TIMER_START, Hide);
        Messenger.AddListener(Constants.MSG_SWITCH_TIMER_END, Show);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_SWITCH_TIMER_START, Hide);
        Messenger.RemoveListener(Constants.MSG_SWITCH_TIMER_END, Show);
    }

    protected void SetVisible(bool visible)
    {
        PanelGroup group = Owner.Require<PanelGroup>();
        group.FadeTo(visible ? 1 : 0, Constants.WINDOW_ANIM_DURATION);
        group.Interactable = group.BlocksPointer = visible;
    }
}
