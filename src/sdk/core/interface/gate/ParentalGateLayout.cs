/*
 * Builds the element trees of the gate's question window and of its overlay page, and attaches to
 * each the component that drives it. Controls that a component needs are captured while the tree
 * is built, then handed over through its required properties.
 */
namespace Corvel;

/// <summary>The templates of the parental gate and of the page behind it.</summary>
internal static class ParentalGateLayout
{
    private const string TitleTerm = "UI/For grown-ups";

    public static ParentalGateWindow Window()
    {
        var card = new Panel(SdkTheme.Card)
        {
            new Picture(SdkArt.Gatekeeper).Sized(400, 560).Pin(Anchor.Left, 64),
            new Column(gap: 48)
            {
                SdkPieces.Text("Gate/Instruction", SdkTheme.Body).Wide(800),
                new Panel(SdkTheme.Well with { Radius = 24 })
                {
                    // Empty here, because ParentalGateWindow.Show writes a new problem into it at
                    // each opening.
                    new Label("", SdkTheme.Number).Named("problem").Fill().As(out Label problem),
                }.Sized(640, 208),
                new Row(gap: 40)
                {
                    new Label("=", SdkTheme.Number),
                    new InputField("answer", "", SdkTheme.AnswerField) { ShowsState = false }.Sized(320, 168).As(out InputField answer),
                },
            }.Pin(Anchor.Right, 56),
        };
        // The back button comes out of the Page call, which therefore has to run before the
        // component that receives it is created.
        return SdkPieces.Page("ParentalGateWindow", SdkPieces.Title(TitleTerm), out Button back, card.Sized(1360, 736).At(0, 16))
            .Attach(new ParentalGateWindow { BackButton = back, InputField = answer, ProblemText = problem });
    }

    public static ParentalGatePage Page() => DialogLayout.Overlay(
        "ParentalGatePage",
        SdkTheme.GatePageOrder,
        new Picture(SdkArt.Gatekeeper).High(400),
        SdkPieces.Text(TitleTerm, SdkTheme.Heading),
        DialogLayout.Buttons(SdkPieces.Button("close", "UI/OK", SdkTheme.Primary).As(out TextButton close)))
        .Attach(new ParentalGatePage { CloseButton = close });
}
