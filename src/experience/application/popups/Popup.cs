/*
 * Takes one card through its life: Create or CreateCustom fills it while hidden, Setup hands over
 * its callbacks, Show slides it in and Close slides it out. Setup has to come before the card
 * closes, as Leave reads the callbacks only then. Leaving runs the caller's callback, then the
 * close action, hides the visible parts, sits out any cooldown and last of all gives the card to
 * the discard action. Both slides use the same animation, run in opposite directions.
 */
namespace MEVRA;

/// <summary>One error card. It slides in from above, and after its dismissal may linger unseen to hold off a repeat.</summary>
public sealed class Popup : Component
{
    /// <summary>As a confirm term: no button.</summary>
    public const string NONE = "NONE";

    /// <summary>As a confirm term: code sets the button's label.</summary>
    public const string CUSTOM = "CUSTOM";

    private Action<Popup>? _closeAction;
    private Action<Popup>? _discardAction;
    private Action? _callback;
    private float _screenHeight;
    private bool _cooldown;
    private bool _isLeaving;
    private float _cooldownTime;

    public required Button confirmButton { get; init; }

    public required LocalizedLabel confirmLocalize { get; init; }

    public required LocalizedLabel title { get; init; }

    public required LocalizedLabel description { get; init; }

    public required Picture image { get; init; }

    public required Element backgroundImage { get; init; }

    public required Element popupPanel { get; init; }

    public required Colour startColor { get; init; }

    public required Colour endColor { get; init; }

    public float enterTime { get; init; } = 0.45f;

    public float exitTime { get; init; } = 0.3f;

    public Curve movementCurve { get; init; } = Curve.Straight((0, 0), (1, 1));

    public Curve scaleCurve { get; init; } = Curve.Straight((0, 0), (1, 1));

    public PopupManager.ErrorPopup Type { get; private set; }

    public void Create(PopupData data, PopupManager.ErrorPopup type, float cooldownTime, float screenHeight)
    {
        // A wait needs both this time and the flag given to Setup. For a record without
        // UsesCooldown the time is 0, whatever the caller asks.
        Prepare(data, type, data.UsesCooldown ? cooldownTime : 0, screenHeight);
        confirmButton.SetActive(data.ConfirmTerm != NONE);
        if (data.ConfirmTerm is not (NONE or CUSTOM))
        {
            confirmLocalize.Term = data.ConfirmTerm;
        }

        (title.Term, description.Term) = (data.Title, data.Description);
    }

    /// <summary>
    /// Takes finished texts instead of catalogue keys, and leaves the title as the template set it.
    /// </summary>
    public void CreateCustom(PopupData data, PopupManager.ErrorPopup type, string descriptionText, string buttonText, float screenHeight)
    {
        Prepare(data, type, cooldownTime: 0, screenHeight);
        confirmLocalize.ShowText(buttonText);
        description.ShowText(descriptionText);
    }

    public void Setup(Action<Popup>? closeAction, Action<Popup>? discardAction, Action? callback, bool cooldown) =>
        (_closeAction, _discardAction, _callback, _cooldown) = (closeAction, discardAction, callback, cooldown);

    public void Show()
    {
        _isLeaving = false;
        Owner.SetActive(true);
        SetOnScreen(true);
        Run(Animate(enterTime, entering: true));
    }

    public void Close()
    {
        // Starting over at every press would keep it on screen under a drumming finger.
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        // Ends an entry still under way, which would otherwise go on setting the same position and
        // scale as the exit.
        StopSequences();
        Run(Leave());
    }

    private void Prepare(PopupData data, PopupManager.ErrorPopup type, float cooldownTime, float screenHeight)
    {
        (Type, _cooldownTime, _screenHeight) = (type, cooldownTime, screenHeight);
        image.Artwork = data.Image;
        image.SetActive(data.Image is not null);
        // A press only starts the exit; the caller's callback waits until the card has slid out.
        confirmButton.SetClickAction(Close);
        Owner.SetActive(false);
    }

    /// <summary>The popup's own object stays active through the cooldown, which it times.</summary>
    private void SetOnScreen(bool shown)
    {
        backgroundImage.SetActive(shown);
        popupPanel.SetActive(shown);
    }

    private IEnumerable<Wait> Leave()
    {
        yield return Wait.For(Animate(exitTime, entering: false));

        (Action? callback, Action<Popup>? closeAction, _callback, _closeAction) = (_callback, _closeAction, null, null);
        // The card is still in the manager's queue here, so if the callback asks for the same kind
        // again, that request is dropped. Both fields were emptied first, so neither action can
        // run twice.
        if (callback is not null)
        {
            DebugLog.Guard(callback);
        }

        closeAction?.Invoke(this);
        SetOnScreen(false);
        if (_cooldown)
        {
            yield return Wait.Seconds(_cooldownTime);
        }

        if (_discardAction is null)
        {
            Owner.SetActive(false);
        }
        else
        {
            _discardAction(this);
        }
    }

    /// <summary>
    /// Progress follows the clock, not a count of frames. With a straight movement curve, an exit
    /// of 0.3 seconds and a height of 1000, after 0.075 seconds t is 0.25, shown is 0.75 and the
    /// card sits at Y = 250.
    /// </summary>
    private IEnumerable<Wait> Animate(float duration, bool entering)
    {
        float start = Clock.Now;
        // The test comes after the yield, so the pass with t = 1 sets the exact end values before
        // the loop stops. A duration of 0 gets there in its first pass.
        for (float t = 0; t < 1;)
        {
            t = duration > 0 ? Maths.Clamp01((Clock.Now - start) / duration) : 1;
            float shown = entering ? t : 1 - t;
            backgroundImage.Colour = Colour.Lerp(startColor, endColor, shown);
            popupPanel.AnchoredPosition = popupPanel.AnchoredPosition with { Y = _screenHeight * (1 - movementCurve.Evaluate(shown)) };
            popupPanel.LocalScale = new Vector3(scaleCurve.Evaluate(shown));
            FrameLoop.Wake();
            yield return Wait.Frame;
        }
    }
}
