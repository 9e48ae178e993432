namespace Farwind.Platform.Interface;

/// <summary>Text. It is as large as its text until it is given a size, and wraps once it has a width.</summary>
public class Label : Element
{
    private const string Ellipsis = "…";

    private ShapedText? _shaped;
    private TextLayout? _unwrapped;
    private TextLayout? _measured;
    private TextLayout? _shown;
    private Vector2 _shownIn;
    private TextLayout? _shared;
    private Vector2 _sharedIn;

    public Label(string text, TextStyle style)
        : base("label")
    {
        Text = text;
        (FontSize, Colour, Font, Align, LineSpacing) = (style.Size, style.Colour, style.Font, style.Align, style.LineSpacing);
        HugsWidth = HugsHeight = true;
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Change(ref field, value ?? "", reshape: true); } = "";

    public Font Font { get; set => Change(ref field, value, reshape: true); } = Font.Bold;

    /// <summary>Whether the tags b, i, u, br, color=#RRGGBB, size=N% and link="address" are read. Leave it off for what users type.</summary>
    public bool IsRich { get; set => Change(ref field, value, reshape: true); }

    public float FontSize { get; set => Change(ref field, value); }

    /// <summary>When set, the text shrinks as far as this size to fit the rectangle without splitting a word.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    public Anchor Align { get; set => Change(ref field, value); }

    public float LineSpacing { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>Whether a word such as "grown-up" stays whole, so that a line breaks only before it.</summary>
    public bool KeepsHyphenatedWords { get; set => Change(ref field, value, reshape: true); }

    /// <summary>
    /// When set, a text that does not fit even at its smallest size is cut short with an ellipsis: as many lines as the rectangle holds
    /// when it wraps, and otherwise one. For plain text, such as a name that a user chose.
    /// </summary>
    public bool EndsWithEllipsis { get; set => Change(ref field, value, reshape: true); }

    /// <summary>Labels, this one among them, that are read as one row and so show at one size: the smallest that each fits at.</summary>
    public IReadOnlyList<Label>? SharesSizeWith { get; set => Change(ref field, value); }

    /// <summary>The text without its tags, as shown: cut short where <see cref="EndsWithEllipsis"/> has cut it.</summary>
    public string PlainText => EndsWithEllipsis ? Shown.Text : Shaped.Text;

    /// <summary>The size in use, after fitting.</summary>
    public float ShownFontSize => Shown.FontSize;

    public int LineCount => Shown.LineCount;

    /// <summary>Whether the text as shown spills out of the rectangle or splits a word.</summary>
    public bool Overflows => !Fits(Shown);

    public override float PreferredWidth => Unwrapped.Width;

    internal TextLayout Shown
    {
        get
        {
            TextLayout own = OwnFit;
            float size = SharesSizeWith?.Min(label => label.OwnFit.FontSize) ?? own.FontSize;
            if (size >= own.FontSize - 0.01f)
            {
                return own;
            }

            if (_shared?.FontSize != size || _sharedIn != Size)
            {
                (_shared, _sharedIn) = (Lay(size, Width), Size);
            }

            return _shared;
        }
    }

    private TextLayout OwnFit
    {
        get
        {
            if (_shown is null || _shownIn != Size)
            {
                TextLayout fit = BestFit();
                (_shown, _shownIn) = (EndsWithEllipsis && !Fits(fit) ? CutShort(fit.FontSize) : fit, Size);
            }

            return _shown;
        }
    }

    /// <summary>The top left corner of the text block in the label's space.</summary>
    internal Vector2 BlockOrigin => Rect.Min + ((Size - new Vector2(Shown.Width, Shown.Height)) * Align.Point()) + new Vector2(0, Shown.Height);

    private ShapedText Shaped => _shaped ??= new ShapedText(Text, Font, IsRich, breaksAfterHyphens: !KeepsHyphenatedWords);

    private TextLayout Unwrapped => _unwrapped ??= Lay(FontSize, float.PositiveInfinity);

    public override float PreferredHeightAt(float width) => AtFullSize(width).Height;

    /// <summary>Lets the text shrink to fit its rectangle, by default to half its size.</summary>
    public Label Fitted(float? minFontSize = null)
    {
        MinFontSize = minFontSize ?? FontSize / 2;
        return this;
    }

    public Label Aligned(Anchor align)
    {
        Align = align;
        return this;
    }

    /// <summary>The address of the link under a screen point, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint) => Shown.LinkAt((ScreenToLocal(screenPoint) - BlockOrigin) * new Vector2(1, -1));

    protected internal override void Draw(Painter painter) => painter.DrawText(Shown, BlockOrigin);

    private TextLayout Lay(float fontSize, float width) =>
        new(Shaped, fontSize, Wraps ? width : float.PositiveInfinity, Align.Point().X, LineSpacing);

    private TextLayout Lay(ShapedText line, float fontSize) => new(line, fontSize, float.PositiveInfinity, Align.Point().X, LineSpacing);

    private TextLayout AtFullSize(float width) =>
        !Wraps || width + 0.01f >= Unwrapped.Width ? Unwrapped
        : _measured?.MaxWidth == width ? _measured
        : _measured = Lay(FontSize, width);

    private bool Fits(TextLayout layout) => !layout.SplitsWord && layout.Width <= Width + 0.5f && layout.Height <= Height + 0.5f;

    private TextLayout BestFit()
    {
        TextLayout layout = AtFullSize(Width);
        while (layout.FontSize > Math.Max(1, MinFontSize ?? float.MaxValue) && !Fits(layout))
        {
            layout = Lay(Math.Max(MinFontSize!.Value, layout.FontSize * 0.95f), Width);
        }

        return layout;
    }

    /// <summary>The longest start of the text that fits with an ellipsis after it: wrapped where it wraps, else on one line.</summary>
    private TextLayout CutShort(float fontSize)
    {
        float lineHeight = Lay(new ShapedText(Ellipsis, Font, readTags: false), fontSize).Height;
        int lines = Wraps ? (int)((Height + 0.5f) / lineHeight) : 1;

        // A word too long for a line is cut on one line.
        return lines > 1 && CutShort(fontSize, lines) is { } wrapped ? wrapped : CutShort(fontSize, 1)!;
    }

    /// <returns>Null when not even the ellipsis fits on more than one line.</returns>
    private TextLayout? CutShort(float fontSize, int lines)
    {
        float room = Width - Lay(new ShapedText(Ellipsis, Font, readTags: false), fontSize).Width;
        ShapedText whole = Shaped;

        // The ends at which the text may be cut, up to what the lines could hold if none were broken early.
        List<int> ends = [0];
        float width = 0;
        for (int i = 0; i < whole.Glyphs.Count && (lines > 1 || whole.CharacterOf(i) != '\n'); i++)
        {
            width += whole.Glyphs[i].Advance * fontSize;
            if (width > room * lines)
            {
                break;
            }

            ends.Add(i + 1 < whole.Glyphs.Count ? whole.Glyphs[i + 1].Index : whole.Text.Length);
        }

        // Shaping the shorter text can join or part glyphs, and wrapping can end a line early, so each cut is laid out again. A longer
        // cut fits less often, nearly always, which lets a halving search find the longest that fits.
        TextLayout? best = null;
        (int low, int high) = (lines > 1 ? 0 : 1, ends.Count - 1);
        while (low <= high)
        {
            int middle = (low + high) / 2;
            TextLayout cut = Lay(
                new ShapedText(whole.Text[..ends[middle]].TrimEnd() + Ellipsis, Font, readTags: false),
                fontSize,
                lines > 1 ? Width : float.PositiveInfinity);
            if (cut.Width <= Width + 0.5f && (lines == 1 || (cut.Height <= Height + 0.5f && !cut.SplitsWord)))
            {
                (best, low) = (cut, middle + 1);
            }
            else
            {
                high = middle - 1;
            }
        }

        return best ?? (lines > 1 ? null : Lay(new ShapedText(Ellipsis, Font, readTags: false), fontSize));
    }

    private TextLayout Lay(ShapedText text, float fontSize, float width) => new(text, fontSize, width, Align.Point().X, LineSpacing);

    private void Change<T>(ref T setting, T value, bool reshape = false)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            _unwrapped = _measured = _shown = _shared = null;
            _shaped = reshape ? null : _shaped;
        }
    }
}
