/*
 * Asks a question with two buttons and reports the answer through callbacks or a promise. The
 * callback form stores two actions, and a press hides the dialog and runs the matching one. The
 * promise form starts a sequence that waits until a press sets a flag, resolves the promise and
 * then hides the dialog. Both forms fill in the texts through Present.
 */
namespace Corvel;

/// <summary>The SDK's one OK-or-cancel dialog. Each showing overwrites the one before.</summary>
public sealed class DialogPanel : Component
{
    private Action? _okAction;
    private Action? _cancelAction;
    private bool _okPressed;
    private bool _canceledPressed;

    public required Label TitleText { get; init; }

    public required Label ContentText { get; init; }

    public required TextButton OkButton { get; init; }

    public required TextButton CancelButton { get; init; }

    public void Show(string title, string content, string okText, string cancelText, Action? ok, Action? cancel)
    {
        (_okAction, _cancelAction) = (ok, cancel);
        Present(title, content, okText, cancelText);
    }

    /// <summary>Resolves with true for OK and false for cancel.</summary>
    public Promise<bool> Show(string title, string content, string okText, string cancelText)
    {
        // A press in an earlier showing leaves its flag set, which would answer this question at
        // once.
        _okPressed = _canceledPressed = false;
        Present(title, content, okText, cancelText);
        var answer = new Promise<bool>();
        Run(WaitForAction(answer));
        return answer;
    }

    protected override void OnCreated()
    {
        OkButton.Clicked.Add(OnOkPressed);
        CancelButton.Clicked.Add(OnCancelPressed);
    }

    private void Present(string title, string content, string okText, string cancelText)
    {
        Owner.SetActive(true);
        (TitleText.Text, ContentText.Text, OkButton.Label.Text, CancelButton.Label.Text) = (title, content, okText, cancelText);
    }

    private void OnOkPressed()
    {
        _okPressed = true;
        CloseWith(_okAction);
    }

    private void OnCancelPressed()
    {
        _canceledPressed = true;
        CloseWith(_cancelAction);
    }

    private void CloseWith(Action? action)
    {
        if (action is not null)
        {
            // Hidden before the action runs, so that an action may show the dialog again without
            // it being hidden afterwards.
            Owner.SetActive(false);
            action();
        }
    }

    private IEnumerable<Wait> WaitForAction(Promise<bool> answer)
    {
        yield return Wait.Until(() => _okPressed || _canceledPressed);
        // If both flags are set by the time the wait ends, OK wins.
        answer.Resolve(_okPressed);
        Owner.SetActive(false);
    }
}
