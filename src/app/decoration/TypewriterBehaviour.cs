using System.Globalization;

namespace Farwind.App;

/// <summary>Types out its label's text whenever it is shown. A press anywhere but on a button completes the text.</summary>
public sealed class TypewriterBehaviour : Component
{
    private const int charSize = 24;

    private string text = "";

    /// <summary>Seconds from one character to the next.</summary>
    public float charDelay { get; init; } = 0.2f;

    public bool typing { get; private set; }

    private Label textField => Owner.Require<Label>();

    private ScrollView? scrollRect => Owner.GetInParents<ScrollView>();

    protected override void OnEnabled()
    {
        text = textField.Text;
        textField.Text = "";
        textField.FontSize = charSize;
        Run(DisplayText());
    }

    protected override void OnFrame()
    {
        if (typing && Input.AnyTouchBegan && !CheckUIButtonInPosition(Input.Touches.First(touch => touch.Phase == TouchPhase.Began).Position))
        {
            StopSequences();
            typing = false;
            textField.Text = text;
            Run(ScrollToBottom());
        }
    }

    protected override void OnDisabled()
    {
        StopSequences();
        typing = false;
        textField.Text = "";
    }

    private static bool CheckUIButtonInPosition(Vector2 screenPoint) => Pointers.ElementAt(screenPoint)?.GetInParents<Button>() is not null;

    private IEnumerable<Wait> DisplayText()
    {
        typing = true;

        // Whole characters as a reader sees them: half of a surrogate pair cannot be drawn.
        for (int length = 0; length < text.Length;)
        {
            length += StringInfo.GetNextTextElementLength(text, length);
            textField.Text = text[..length];
            if (!Input.AnyTouchBegan)
            {
                Run(ScrollToBottom());
            }

            yield return Wait.Seconds(charDelay);
        }

        typing = false;
    }

    private IEnumerable<Wait> ScrollToBottom()
    {
        yield return Wait.EndOfFrame;
        scrollRect?.VerticalPosition = 0;
        Canvas.RefreshAll();
    }
}
