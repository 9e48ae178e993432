/*
 * Runs the gate's question from opening to result. Show keeps the callback, resets the controls
 * and makes a new ParentalGateModel. Each change of the field is reduced to digits and, once it
 * has as many as the answer, judged; the controls are then locked and the window closes after a
 * delay. The back button and the judged answer both end in CloseWith, which reports the result.
 */
using System.Globalization;

namespace Corvel;

/// <summary>Asks a grown-up for the answer to a sum. The first answer of the right length is final.</summary>
public sealed class ParentalGateWindow : UiStackableElement
{
    private const float CLOSE_DELAY = 1;

    private Action<Result>? _resultCallback;
    private ParentalGateModel? _parentalGateModel;

    public required Button BackButton { get; init; }

    public required InputField InputField { get; init; }

    public required Label ProblemText { get; init; }

    public void Init(UIManager uiManager)
    {
        SetContext(uiManager);
        uiManager.CanvasSafeAreaHelper.Adopt(Owner);
    }

    public void Show(Action<Result>? resultCallback)
    {
        Open();
        _resultCallback = resultCallback;
        // ProcessAnswer locks both controls, so each opening has to unlock them.
        InputField.Interactable = BackButton.Interactable = true;
        InputField.Text = "";
        InputField.Style = SdkTheme.AnswerField;
        _parentalGateModel = new ParentalGateModel();
        ProblemText.Text = _parentalGateModel.ToString();
        Focus.Set(InputField);
        RemoteControl.FocusColumn(BackButton, InputField);
    }

    public override void Back() => CloseWith(Result.UserCancelled);

    protected override void OnCreated()
    {
        InputField.IntegersOnly = true;
        InputField.Changed.Add(OnInputFieldValueChanged);
        BackButton.Clicked.Add(Back);
        RemoteControl.HideHighlightOffTv(BackButton);
    }

    private static int DigitsOf(int number) => number.ToString(CultureInfo.InvariantCulture).Length;

    private void OnInputFieldValueChanged(string answerString)
    {
        // MaximumValue is 100, so text of one to three characters goes on; the empty text set by
        // Show stops here.
        if (answerString.Length == 0 || answerString.Length > DigitsOf(ParentalGateModel.MaximumValue))
        {
            return;
        }

        if (int.TryParse(TrimInvalidCharacters(), CultureInfo.InvariantCulture, out int answer))
        {
            ProcessAnswer(answer);
        }
        else
        {
            DebugLog.Error("The answer to the parental gate is not a number.");
        }
    }

    /// <summary>
    /// Writes the digits back to the field as well as returning them: "1a" becomes "1", while a
    /// lone "-" becomes empty and fails to parse.
    /// </summary>
    private string TrimInvalidCharacters() => InputField.Text = string.Concat(InputField.Text.Where(char.IsAsciiDigit));

    /// <summary>
    /// With the answer 12, typing 1 only waits, while 15 is final and wrong. The parsed number is
    /// measured, so 05 counts as one digit.
    /// </summary>
    private void ProcessAnswer(int answer)
    {
        // Trimming changes the field again, so one answer can arrive here twice.
        if (!InputField.Interactable || DigitsOf(answer) != DigitsOf(_parentalGateModel.Must().Answer))
        {
            return;
        }

        // The locked field turns away a second arrival, and the locked back button cannot report a
        // cancel during the delay.
        InputField.Interactable = BackButton.Interactable = false;
        Focus.Clear();
        bool isCorrect = answer == _parentalGateModel.Answer;
        InputField.Style = isCorrect ? SdkTheme.AnswerField : SdkTheme.WrongAnswerField;
        Run(WaitAndClose(isCorrect ? Result.IsParent : Result.IsChild));
    }

    private IEnumerable<Wait> WaitAndClose(Result result)
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        CloseWith(result);
    }

    private void CloseWith(Result result)
    {
        // Closes first, so that a callback which shows the window again does not have it closed
        // afterwards.
        Close();
        _resultCallback?.Invoke(result);
    }
}
