namespace MEVRA;

/// <summary>A button whose animator plays "Press" when it is clicked.</summary>
public class PressButton(string name, Artwork icon, ButtonStyle style) : IconButton(name, icon, style: style)
{
    private static readonly int s_press = Animator.Id("Press");

    protected void AnimatePress() => Require<Animator>().SetTrigger(s_press);

    protected virtual void SetupClickListener() => Clicked.Bind(AnimatePress);

    protected override void OnCreated() => SetupClickListener();
}

/// <summary>A press button that acts as the finger lands, not as it lifts.</summary>
public sealed class QuickPressButton(string name, Artwork icon, ButtonStyle style) : PressButton(name, icon, style)
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        if (Input.Touches.Count > 1)
        {
            return;
        }

        base.OnPointerDown(pointer);
        AnimatePress();
        if (IsInteractable)
        {
            Clicked.Raise();
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
    }

    protected override void SetupClickListener()
    {
    }
}
