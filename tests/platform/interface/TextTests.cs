using System.Globalization;
using Farwind.Platform.Interface;

namespace Farwind.Platform.Tests;

public sealed class TextTests : InterfaceTest
{
    [Fact]
    public void EveryLanguageHasItsGlyphsInEveryWeight()
    {
        string[] locales =
        [
            "en-US", "en-GB", "da-DK", "de-DE", "fr-FR", "fr-BE", "cs-CZ", "nb-NO", "nl-NL", "nl-BE", "pl-PL", "sv-SE", "it-IT", "ja-JP", "ko-KR",
            "ru-RU", "es-ES", "es-MX", "es-AR", "tr-TR", "hu-HU", "zh-HK", "zh-TW", "pt-BR", "pt-PT", "uk-UA", "fi-FI", "zh-Hans-CN", "ro-RO",
        ];
        string text = string.Concat(locales.Select(CultureInfo.GetCultureInfo).SelectMany(culture =>
            culture.DateTimeFormat.DayNames.Concat(culture.DateTimeFormat.MonthNames).Append(culture.NativeName)));
        // These letters and signs are added because day, month and language names need not contain
        // them.
        text += "ßæøůőűğışțґєїロケット、はっしゃ。發射火箭发射";

        foreach (Font font in new[] { Font.Regular, Font.Bold, Font.Black })
        {
            List<Glyph> glyphs = new ShapedText(text, font, readTags: false).Glyphs;
            // Shaping may join or split characters, so the glyph count can only be near the text's
            // length; a far smaller one would mean that text was lost.
            Assert.InRange(glyphs.Count, text.Length - 10, text.Length + 10);
            // Glyph 0 is a font's sign for a missing character. Mapping back through Index makes a
            // failure list the characters themselves.
            Assert.Empty(glyphs.Where(glyph => glyph.Id == 0).Select(glyph => text[glyph.Index]));
        }
    }

    [Theory]
    [InlineData("", 1, false)]
    [InlineData("short      ", 1, false)]
    [InlineData("a\r\n\nb", 3, false)]
    [InlineData("rocket launch pad", 2, false)]
    [InlineData("Raumfahrtbahnhof", 2, true)]
    [InlineData("あいうえおかきくけこ", 2, false)]
    [InlineData("あいうえおかきくけこ。", 3, false)]
    [InlineData("ああああロケットああ", 3, false)]
    [InlineData("スペースシャトル", 2, true)]
    [InlineData("あ ああああああ", 3, true)]
    [InlineData("あ、ああ ああ", 2, false)]
    public void LinesBreakWhereAReaderExpects(string text, int lines, bool splitsWord)
    {
        // Five kana fill the width of 100, so ten take two lines and eleven take three. In the row
        // with ロケット the katakana word moves down whole: ああああ, ロケットあ, あ. Breaking it after its
        // first character would have needed only two lines.
        Label label = new Label(text, Body).Sized(100, 500);

        Assert.Equal((lines, splitsWord), (label.LineCount, label.Overflows));
        Assert.Equal(lines * 24, label.PreferredHeight, 0.01);
    }

    [Fact]
    public void AHyphenatedWordMayBeKeptWhole()
    {
        float whole = new Label("grown-up", Body).PreferredWidth;
        // Four units too narrow for one line, so the word has to break, and by default it may do
        // so after its hyphen without counting as split.
        Label label = new Label("grown-up", Body).Sized(whole - 4, 500);
        Assert.Equal((2, false), (label.LineCount, label.Overflows));

        label.KeepsHyphenatedWords = true;
        // There are still two lines, but the break now falls inside a word that should stay whole,
        // so it counts as overflow.
        Assert.Equal((2, true), (label.LineCount, label.Overflows));
        Assert.Equal(1, label.Fitted().LineCount);

        label.Text = "Ask a grown-up";
        // The first line has room up to the hyphen, yet the whole word must move down. That fits
        // at full size, so the fitting asked for earlier must not shrink it.
        label.Sized(new Label("Ask a grown-", Body).PreferredWidth + 4, 500);
        Assert.Equal((2, false, Body.Size), (label.LineCount, label.Overflows, label.ShownFontSize));
    }

    [Fact]
    public void FittedTextShrinksOnlyAsFarAsItMust()
    {
        Label label = Show(new Label("Raumfahrtbahnhof", Body).Sized(120, 60));
        Assert.Single(Host.OverflowingLabels());

        // At size 20 the word is wider than 120 and gets split. The lower bound of 13 catches a
        // fit that shrinks further than needed.
        Assert.InRange(label.Fitted().ShownFontSize, 13, 15);
        Assert.Empty(Host.OverflowingLabels());

        label.Text = "Start";
        // The fit starts again from the label's own size for each text, so a short text isn't left
        // small.
        Assert.Equal(20, label.ShownFontSize);
    }

    [Theory]
    [InlineData("Nova", "Nova")]
    [InlineData("Rocket launch pad in orbit", "Rocket…")]
    [InlineData("Nova\nthe second line", "Nova…")]
    [InlineData("ロケットはっしゃだいのうちゅうひこうし", "ロケッ…")]
    [InlineData("🚀🚀🚀🚀🚀🚀🚀🚀🚀🚀", "🚀🚀🚀🚀🚀…")]
    public void AnEllipsisCutsOnlyWhatDoesNotFitAndKeepsToOneLine(string text, string shown)
    {
        // A height of 30 holds one line of 24 but not two. Each rocket is two chars in the string,
        // so a cut must not fall between them.
        Label label = new Label(text, Body) { EndsWithEllipsis = true }.Sized(80, 30);

        Assert.Equal((shown, 1, false), (label.PlainText, label.LineCount, label.Overflows));
        Assert.Equal(text, label.Text);
    }

    /// <summary>A rectangle that holds more lines than one is filled before the text is cut; a word longer than a line is cut on one.</summary>
    [Theory]
    [InlineData("Rocket launch pad in a very high orbit", 2)]
    [InlineData("Rocket launch pad in a very high orbit around the moon", 3)]
    [InlineData("Rocketlaunchpadinaveryhighorbit", 1)]
    public void AnEllipsisFillsTheLinesThatTheRectangleHolds(string text, int lines)
    {
        // The single long word gets 80, room for three lines, so it's the word and not the height
        // that keeps it to one. The other rows get exactly their lines, such as 48 for two.
        Label label = new Label(text, Body) { EndsWithEllipsis = true }.Sized(120, lines == 1 ? 80 : lines * 24);

        Assert.Equal((lines, false), (label.LineCount, label.Overflows));
        Assert.EndsWith("…", label.PlainText);
        Assert.StartsWith(label.PlainText[..^1].TrimEnd(), text);
    }

    [Fact]
    public void LinksAreFoundUnderThePointerAndTagsAreReadOnlyWhenAskedFor()
    {
        const string Markup = "1 < 2 <x><br><link=\"https://farwind.test/a?b=c\">the <b>link</b></link></i>";
        Label label = Show(new Label(Markup, Body) { IsRich = true });

        // An unknown tag stays as text, br becomes a line break, and a closing tag that was never
        // opened disappears.
        Assert.Equal("1 < 2 <x>\nthe link", label.PlainText);
        Assert.Equal("https://farwind.test/a?b=c", label.LinkAt(new Vector2(660, 348)));
        // Y grows upwards, so 24 more is one line above the link.
        Assert.Null(label.LinkAt(new Vector2(660, 372)));
        Assert.Equal(Markup, new Label(Markup, Body).PlainText);
    }

    [Fact]
    public void WorldTextIsMeasuredAtOnceAtFractionalSizes()
    {
        WorldLabel label = new SceneObject("count") { Position = Vector3.One }.Attach(new WorldLabel("12x", 0.25f) { Align = Anchor.TopLeft });
        // Measured at size 100 and divided by 400, which gives the width at 0.25, the world
        // label's size.
        float width = new Label("12x", Body with { Size = 100, Font = Font.Black }).PreferredWidth / 400;

        Assert.True(Vector3.Distance(new(1 + width, 1, 1), label.Bounds.Max) < 0.001f);
        label.FontSize = 0.5f;
        // Twice the size gives twice the width, and the height is 1.2 times 0.5. No frame runs
        // between the change and the reading.
        Assert.True(Vector3.Distance(new(2 * width, 0.6f, 0), label.Bounds.Size) < 0.001f);
    }
}
