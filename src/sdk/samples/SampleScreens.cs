using Tovo.Example.Leaderboards;
using Wrenbo;

namespace Tovo.Example;

/// <summary>A screen that shows a developer one area of the SDK.</summary>
/// <param name="Open">Registers the screen and loads it.</param>
public sealed record Sample(string Name, string Description, Action Open);

/// <summary>Every sample, and the demo game. The app itself opens none of them.</summary>
public static class SampleScreens
{
    public static IReadOnlyList<Sample> All { get; } =
    [
        new("game", "SDK demo game: Wrenbo, with sign-in, saved settings, scores and screenshots.", GameScreens.Open),
        Define("interface", "the start button, the SDK's windows and the account operations.", UiExampleLayout.Build),
        Define("friends", "friends, requests and the user search.", FriendsExampleLayout.Build),
        Define("proximity", "making friends in person, by QR code.", ProximityLayout.Build),
        Define("leaderboard-list", "leaderboards as rows with avatars.", LeaderboardListLayout.Build),
        Define("leaderboard-text", "leaderboard queries and submitting a score.", LeaderboardTextLayout.Build),
        Define("rewards", "the user's rewards and the reward templates.", RewardsLayout.Build),
        Define("game-events", "uploading game events.", GameEventsLayout.Build),
        Define("gallery", "uploading a screenshot.", GalleryLayout.Build),
        Define("app-state", "storing and fetching a state.", AppStateLayout.Build),
        Define("projects", "listing, downloading and sharing projects.", TarnelLayout.Build),
        Define("registration", "validating and redeeming product codes.", RegistrationLayout.BuildTyped),
        Define("registration-scan", "the product scan windows.", RegistrationLayout.BuildScanned),
        Define("haptics", "every kind of haptic feedback.", () => [TapticEngineExample.Build()]),
    ];

    private static Sample Define(string name, string subject, Func<SceneObject[]> build) => new(name, $"SDK sample: {subject}", () =>
    {
        Screens.Register(new Screen(name, () => [TovoRootLayout.Build(), .. build()]));
        if (!KeyValueStore.IsWaitOver)
        {
            // Until what was stored, such as the sign-in, has been read; the sample replaces it.
            Scene.Add(SamplePieces.Waiting());
        }

        Screens.Load(name);
    });
}
