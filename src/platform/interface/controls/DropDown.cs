/*
 * Keeps a list of strings with a chosen index, and builds a fresh canvas of rows at each click on
 * the control. A click on a row closes the list and sets Value, which raises Changed if the index
 * differs; a click elsewhere, or disabling the control, only closes it.
 */
namespace Farwind.Platform.Interface;

/// <summary>Shows one of several options, and opens a list of them over everything else.</summary>
public class DropDown : PanelButton
{
    private const int ListOrder = 30000;
    private const int MostRowsInView = 5;
    private const float RowHeight = 72;
    private const float ListMargin = 8;

    private readonly FieldStyle _style;
    private readonly Label _caption;
    private Canvas? _list;

    /// <param name="style">By default <see cref="FieldStyle.Plain"/>.</param>
    public DropDown(string name, IEnumerable<string> options, Action<int>? changed = null, FieldStyle? style = null)
        : base(name, (style ??= FieldStyle.Plain).Box)
    {
        _style = style;
        Options = [.. options];
        Add(_caption = new Label("", style.Text).Named("caption").Fitted().Fill(left: 24, right: 80));
        Add(new Picture(Icons.Down).Tinted(style.Text.Colour).Sized(44).Pin(Anchor.Right, 24));
        this.Sized(480, 88);
        Clicked.Bind(Open);
        if (changed is not null)
        {
            Changed.Bind(changed);
        }
    }

    public List<string> Options { get; }

    public Signal<int> Changed { get; } = new();

    /// <summary>The index of the chosen option. A different one raises <see cref="Changed"/>.</summary>
    public int Value
    {
        get;
        set
        {
            // The inner Max keeps the upper bound at 0 for an empty list, where Math.Clamp would
            // otherwise throw. With three options, 7 becomes 2 and -1 becomes 0.
            int index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (field != index)
            {
                field = index;
                Changed.Raise(index);
            }
        }
    }

    /// <summary>
    /// Options may shrink after Value was set, so the index is checked again here.
    /// </summary>
    protected override void OnLayout() => _caption.Text = Value < Options.Count ? Options[Value] : "";

    protected override void OnDisabled() => Close();

    private void Open()
    {
        Close();
        // Three options give 3 * 72 + 2 * 8 = 232 units; from five on the height stays at 376 and
        // the rows scroll.
        float height = (Math.Min(Options.Count, MostRowsInView) * RowHeight) + (2 * ListMargin);
        bool fitsBelow = WorldRect.Y >= (height + ListMargin) * WorldScale.Y;
        Add(_list = new Canvas("list", ListOrder)
        {
            new Button("outside", Close) { ShowsState = false }.Fill(-10000),
            new Panel(_style.Box)
            {
                new ScrollView("options", new Column(stretch: true) { Options.Select(CreateRow) }).Fill(ListMargin).As(out ScrollView view),
            }.High(height).Named("box").As(out Panel box),
        });
        _ = fitsBelow ? box.DockTop(height, Height + ListMargin) : box.DockBottom(height, Height + ListMargin);
        // The first option gives 1, the top, and the last 0; with nine options, index 2 gives 1 -
        // 2/8 = 0.75.
        view.VerticalPosition = 1 - Maths.InverseLerp(0, Options.Count - 1, Value);
    }

    private Button CreateRow(string option, int index)
    {
        var row = new PanelButton(option, new PanelStyle(_style.Accent, 16), () =>
        {
            // Closing first lets listeners of Changed run with the list already gone.
            Close();
            Value = index;
        })
        {
            new Label(option, _style.Text).Fitted().Fill(left: 16, right: 16),
        };
        // This stops only the swelling and greying; ShowState still applies the tints, whose alpha
        // makes the accent panel appear.
        row.ShowsState = false;
        row.TintTarget = row;
        row.Tints = new StateTints { Normal = Veil(index == Value ? 0.3f : 0), Hovered = Veil(0.18f), Pressed = Veil(0.45f) };
        return row.High(RowHeight);

        static Colour Veil(float alpha) => Colour.White.WithAlpha(alpha);
    }

    private void Close()
    {
        _list?.SetActive(false);
        _list?.Destroy();
        _list = null;
    }
}
