/*
 * Builds the typed and the scanned registration pages, each with its component attached. The
 * component is created before the card, because the card's buttons take its methods as their
 * handlers.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

/// <summary>The two product-registration screens.</summary>
internal static class RegistrationLayout
{
    public static SceneObject[] BuildTyped()
    {
        // The row goes on the card and the toggle inside it to the component, so both refer to the
        // same switch.
        Row service = Switch("Regional service", on: false, out Toggle regional);
        // The redeem button gets no handler here: the component adds its own in OnStarted, and a
        // second one would redeem twice per click.
        var example = new ProductRegistrationExample
        {
            InputField = Field("code", "Such as FARWIND-88101, or 88101"),
            IsChinaToggle = regional,
            RedeemCodeButton = Button("Redeem code", Icons.Star, style: SampleTheme.Primary),
        };
        example.InputField.Changed.Bind(_ => example.OnValueEntered());

        Column card = Card(
            1080,
            Caption("Box code or product number"),
            example.InputField,
            service,
            Line(Button("Validate code", Icons.Check, example.ValidateCode), Button("Validate number", Icons.Check, example.ValidateNumber)),
            example.RedeemCodeButton);

        return [Page("ProductRegistrationExample", "Product registration", "art/space/rocket", ConsoleNote, card).With(example)];
    }

    public static SceneObject[] BuildScanned()
    {
        // Both overlays start inactive, and the component shows them when needed.
        var example = new ProductRegistrationUIExample
        {
            RegistrationFailedPopup = Notice("failed popup", SdkArt.Warning, "Registration failed", "That code could not be registered."),
            LoadingBackground = new Panel(SdkTheme.Scrim).Named("loading background").Fill().Inactive(),
        };
        Column card = Card(
            900,
            Caption("Needs an account"),
            Button("Scan a box", Icons.Camera, example.OpenWindow, SampleTheme.Primary),
            Caption("Needs none"),
            Button("Scan with the regional service", Icons.Globe, example.OpenWindowChina));

        // Giving the overlays to the component does not place them on the page; Containing does.
        return
        [
            Page("ProductRegistrationUIExample", "Product scanning", "art/space/lander", $"Show a box's code to the camera. {ConsoleNote}", card)
                .Containing(example.LoadingBackground, example.RegistrationFailedPopup).With(example),
        ];
    }
}
