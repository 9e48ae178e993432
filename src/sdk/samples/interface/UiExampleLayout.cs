/*
 * Builds the page for trying out the SDK's interface: a card of buttons in three groups, for the
 * start button and window, the pop-ups and the account. Each button calls one method of the same
 * UiExample, which passes the request on to the SDK's services.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class UiExampleLayout
{
    public static SceneObject[] Build()
    {
        var example = new UiExample();
        Column card = Card(
            1340,
            Caption("Start button and window"),
            Line(
                Button("Show button", Icons.Play, example.ShowButton, SampleTheme.Primary),
                Button("Hide button", Icons.Ghost, example.HideButton),
                Button("Destroy button", Icons.Trash, example.DestroyButton)),
            Line(
                Button("Show window", Icons.Enlarge, example.ShowWindow),
                Button("Hide window", Icons.Shrink, example.HideWindow),
                Button("Destroy window", Icons.Trash, example.DestroyWindow)),
            Caption("Pop-ups"),
            Line(
                Button("Parental gate", Icons.Lock, example.ShowParentalGate),
                Button("Alert", Icons.Warning, example.ShowAlert),
                Button("Legal page", Icons.Document, example.ShowLegalPage)),
            Caption("Account"),
            Line(
                Button("Login", Icons.User, example.Login),
                Button("Register", Icons.Plus, example.Register),
                Button("Guest", Icons.Star, example.CreateGuestAccount),
                Button("Logout", Icons.Exit, example.Logout)));

        const string Note = "The start button appears in the corner and opens the account window.";
        // The component has to be on the page as well as behind the buttons: its OnStarted creates
        // the alert, which ShowAlert and the notice of a failed sign-in need.
        return [Page("UiExample", "SDK interface", "art/space/astronaut-waving", Note, card).With(example)];
    }
}
