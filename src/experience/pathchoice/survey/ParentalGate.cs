/*
 * Puts one sum to the user and reports through a callback whether the answer was right, wrong or
 * cancelled. Show makes a fresh question and unlocks the controls; each edit of the field then
 * runs CheckAnswer, which judges once the number has as many digits as the right answer. The
 * question in _parentalGateModel doubles as the state: it is null from the moment an answer is
 * judged until the next Show.
 */
using System.Globalization;

namespace MEVRA;

/// <summary>The verdict of a <see cref="ParentalGate"/>.</summary>
public enum Result
{
    IsParent,
    IsChild,
    UserCancelled,
}

/// <summary>Asks one sum that a young child cannot do, and judges the answer as soon as it has enough digits.</summary>
public sealed class ParentalGate : Component
{
    private const string VALID_CHARACTERS = "1234567890";

    /// <summary>Seconds for which the verdict shows.</summary>
    private const float CLOSE_DELAY = 1;

    private ParentalGateModel? _parentalGateModel;
    private Action<Result>? _resultCallback;

    public required Button backButton { get; init; }

    public required InputField inputField { get; init; }

    public required Label problemText { get; init; }

    public required FieldStyle CorrectAnswerStyle { get; init; }

    public required FieldStyle WrongAnswerStyle { get; init; }

    public void Show(Action<Result> resultCallback)
    {
        _resultCallback = resultCallback;
        inputField.Interactable = backButton.Interactable = true;
        (inputField.Text, inputField.Style) = ("", CorrectAnswerStyle);
        ParentalGateModel question = _parentalGateModel = new ParentalGateModel();
        problemText.Text = FormattableString.Invariant($"{question.LeftHandSide} {question.Sign} {question.RightHandSide}");
        Focus.Set(inputField);
    }

    public void Back() => Close(Result.UserCancelled);

    public void Toggle(bool on) => Owner.SetActive(on);

    protected override void OnCreated()
    {
        inputField.IntegersOnly = true;
        inputField.Changed.Add(CheckAnswer);
        backButton.SetClickAction(Back);
    }

    private static int DigitsOf(int number) => number.ToString(CultureInfo.InvariantCulture).Length;

    private void CheckAnswer(string text)
    {
        if (_parentalGateModel is not { } question || text.Length == 0 || text.Length > DigitsOf(question.MaximumValue))
        {
            return;
        }

        string digits = string.Concat(text.Where(VALID_CHARACTERS.Contains));
        if (digits.Length == 0)
        {
            // A text without a digit, such as "-", is logged and then falls through to be replaced
            // by an empty one, on which the first check returns.
            DebugLog.Exception(new FormatException("The answer at the parental gate is not a number."));
        }

        if (digits != text)
        {
            // This brings the cleaned text here again.
            inputField.Text = digits;
            return;
        }

        int answer = int.Parse(digits, CultureInfo.InvariantCulture);
        // With 12 as the right answer, "1" waits for another digit and "15" is judged wrong.
        // Parsing drops leading zeros, so "07" also waits.
        if (DigitsOf(answer) != DigitsOf(question.Answer))
        {
            return;
        }

        bool isRight = answer == question.Answer;
        // With the question gone, further edits return early while the verdict shows, so one
        // answer gives one verdict.
        _parentalGateModel = null;
        inputField.Interactable = backButton.Interactable = false;
        Focus.Clear();
        inputField.Style = isRight ? CorrectAnswerStyle : WrongAnswerStyle;
        Run(Utils.WaitAndActionCo(CLOSE_DELAY, () => Close(isRight ? Result.IsParent : Result.IsChild)));
    }

    private void Close(Result result)
    {
        // Hidden before the callback runs, so that a callback which shows the page again is not
        // undone.
        Toggle(false);
        _resultCallback?.Invoke(result);
    }
}
