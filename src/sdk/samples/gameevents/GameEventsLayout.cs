/*
 * Builds the game events page, whose two buttons upload a test event for this experience and one
 * for another.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class GameEventsLayout
{
    private const string AvatarExperience = "avatar-studio";

    public static SceneObject[] Build()
    {
        // Made before the card, whose first button calls it. It subscribes to the unlock button
        // itself, so that one is given no action here.
        var example = new GameEventsExample
        {
            UnlockAvatarItemsButton = Button("Unlock avatar items", Icons.Star),
            AvatarExperience = AvatarExperience,
        };
        Column card = Card(
            900,
            Caption("A test event with three properties"),
            Button("Upload an event", Icons.Up, example.UploadGameEvent, SampleTheme.Primary),
            Caption("An event for another experience"),
            example.UnlockAvatarItemsButton);

        return [Page("GameEventsExample", "Game events", "art/space/lander", $"Events earn badges. {ConsoleNote}", card).With(example)];
    }
}
