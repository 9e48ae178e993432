/*
 * Builds the element tree of a card and attaches a Popup that is wired to its parts, the form in
 * which PopupManager creates every kind.
 */
namespace MEVRA;

/// <summary>A card with a picture, two texts and one button, over a veil.</summary>
internal static class PopupLayout
{
    private const float Inset = 64;

    public static Popup Build()
    {
        // The heights are stacked by hand: the picture ends at 40 + 360 = 400, the title runs from
        // 416 to 496, the text to 624, and the button starts at 816 - 56 - 112 = 648. Changing one
        // means moving those below it.
        Element root = new Element("Popup")
        {
            new Panel(Colour.White).Fill().As(out Panel veil),
            new Panel(InstructionsTheme.Card)
            {
                new Picture().Sized(560, 360).Pin(Anchor.Top, 0, 40).As(out Picture picture),
                new Label("", InstructionsTheme.Heading) { KeepsHyphenatedWords = true }.Named("popup title").Aligned(Anchor.Centre).Fitted()
                    .DockTop(80, offset: 416, Inset).As(out Label title),
                new Label("", InstructionsTheme.Body) { KeepsHyphenatedWords = true }.Named("popup text").Aligned(Anchor.Centre).Fitted()
                    .DockTop(128, offset: 496, Inset).As(out Label text),
                new TextButton("popup ok", "", style: InstructionsTheme.ActionButton, icon: Icons.Check)
                    .Sized(320, 112).Pin(Anchor.Bottom, 0, 56).As(out TextButton confirm),
            }.Sized(1040, 816).As(out Panel card),
        }.Fill();

        // The movement curve rises above 1, so the card overshoots and settles back: at 1.03 and a
        // height of 1000, Y is -30. The title has a term from the start because CreateCustom sets
        // none.
        return root.Attach(new Popup
        {
            confirmButton = confirm,
            confirmLocalize = confirm.Label.Attach(new LocalizedLabel()),
            title = title.Attach(new LocalizedLabel { Term = "popup_debug_title" }),
            description = text.Attach(new LocalizedLabel()),
            image = picture,
            backgroundImage = veil,
            popupPanel = card,
            startColor = InstructionsTheme.Veil with { A = 0 },
            endColor = InstructionsTheme.Veil,
            movementCurve = Curve.Smooth((0, 0), (0.7f, 1.03f), (1, 1)),
            scaleCurve = Curve.Smooth((0, 0.8f), (1, 1)),
        });
    }
}
