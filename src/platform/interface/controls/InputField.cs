namespace Farwind.Platform.Interface;

/// <summary>One line of editable text. Enter or the loss of the focus ends the edit; Enter also submits it.</summary>
public partial class InputField : Control
{
    private const float Margin = 24;

    private readonly Element _window;
    private readonly Panel _caretMark;
    private string _text = "";
    private int _caret;
    private float _caretMovedAt;

    /// <param name="style">By default <see cref="FieldStyle.Plain"/>.</param>
    public InputField(string name, string placeholder = "", FieldStyle? style = null)
        : base(name)
    {
        Style = style ??= FieldStyle.Plain;
        TextStyle faint = style.Text with { Colour = style.Text.Colour.WithAlpha(0.62f) };
        Add(_window = new Element("window")
        {
            new Label(placeholder, faint).Named("placeholder").Fitted().Fill(2).As(out Label hint),
            new Label("", style.Text) { Wraps = false }.Named("text").Pin(Anchor.Left).As(out Label label),
            new Panel(style.Accent, 2).Named("caret").Sized(4, style.Text.Size * 1.15f).Pin(Anchor.Left).Inactive().As(out _caretMark),
        }.Fill(left: Margin, right: Margin).Clipped());
        (Placeholder, Label) = (hint, label);
        this.Sized(480, 88);
    }

    /// <summary>Setting it changes the box, as for a wrong answer.</summary>
    public FieldStyle Style { get; set; }

    /// <summary>Shows the text; its colour and size may be changed.</summary>
    public Label Label { get; }

    public Label Placeholder { get; }

    /// <summary>Zero is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether only digits, after an optional minus, are accepted.</summary>
    public bool IntegersOnly { get; set; }

    public Signal<string> Changed { get; } = new();

    public Signal<string> Selected { get; } = new();

    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised by Enter, after the edit has ended: a field with one action beside it takes that action.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>A different text raises <see cref="Changed"/>.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (value != _text)
            {
                Replace(0, _text.Length, value);
            }
        }
    }

    private protected override float Swell => 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        float x = Label.ScreenToLocal(pointer.Position).X - Label.BlockOrigin.X;
        base.OnPointerDown(pointer);
        MoveCaret(Boundaries(_text).MinBy(index => Math.Abs(Label.Shown.CaretX(index) - x)));
    }

    protected internal override void Draw(Painter painter)
    {
        painter.DrawPanel(Rect, Style.Box);
        painter.DrawBorder(Rect, Style.Box.Radius, new Edging(Style.Accent.WithAlpha(HasFocus ? 1 : HoverAmount / 2), 4));
    }

    protected internal override void OnFocused()
    {
        Input.WantsText = true;
        MoveCaret(_text.Length);
        Selected.Raise(_text);
    }

    protected internal override void OnFocusLost()
    {
        Input.WantsText = false;
        EditEnded.Raise(_text);
    }

    protected override void OnLayout()
    {
        bool editing = HasFocus && IsInteractable;
        string composition = editing ? Input.Composition : "";
        Label.Text = _text.Insert(_caret, composition);
        Label.RefreshLayout();
        Placeholder.Enabled = Label.Text.Length == 0;

        // Text that fits is aligned; longer text slides just far enough to keep the caret in view.
        float room = _window.Width - _caretMark.Width;
        float caretX = Label.Shown.CaretX(_caret + composition.Length);
        float spare = room - Label.Shown.CaretX(Label.Text.Length);
        float left = spare >= 0
            ? spare * Style.Text.Align.Point().X
            : Maths.Clamp(Maths.Clamp(Label.AnchoredPosition.X, -caretX, room - caretX), spare, 0);
        Label.At(left, 0);
        _caretMark.At(left + caretX, 0).SetActive(editing && (Clock.UnscaledNow - _caretMovedAt) % 1 < 0.6f);
    }
}
