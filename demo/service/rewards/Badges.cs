/*
 * Holds the fixed table of badges that RewardRoutes reads for its templates, rewards and icons. A
 * badge is earned when a received event has exactly its Experience and Action, so a changed
 * spelling here would leave earlier events without their badge. Name serves as the key for icon
 * addresses and for linking a reward to its template.
 */
namespace Farwind.Demo.Service;

/// <summary>A badge, earned by the first game event of its experience and action.</summary>
/// <param name="Name">Also the name of its emblem in badge.svg.</param>
internal sealed record Badge(string Name, string Title, string Task, string Experience, string Action, string Light, string Dark);

internal static class Badges
{
    private const string OtherExperience = "Stargazer";

    /// <summary>
    /// Replies list the badges in this order. Names have to be unique, because the icon lookup
    /// takes the first match.
    /// </summary>
    public static IReadOnlyList<Badge> All { get; } =
    [
        new("rocket", "Lift-off", "Launch a rocket.", AppSettings.Experience, "LaunchRocket", "#7A5CE0", "#2B1B73"),
        new("moon", "Moonwalker", "Land on a moon.", AppSettings.Experience, "LandOnMoon", "#2F6BD8", "#12245E"),
        new("star", "Star Pilot", "Finish a flight.", AppSettings.Experience, "FinishFlight", "#F0568C", "#7A1C5A"),
        new("rover", "Rover Driver", "Drive a rover.", AppSettings.Experience, "DriveRover", "#FF9A4A", "#A8371A"),
        new("brick", "Big Builder", "Build a whole model.", AppSettings.Experience, "FinishModel", "#35B8F0", "#14508F"),
        new("satellite", "Signal Finder", "Find a signal.", AppSettings.Experience, "FindSignal", "#2FBF9A", "#0E4F5C"),
        new("flag", "Explorer", "Finish a mission.", AppSettings.Experience, "FinishMission", "#5A7BF0", "#232A86"),
        new("comet", "Comet Chaser", "Spot a comet.", OtherExperience, "SpotComet", "#1F8FB0", "#0D2757"),
        new("planet", "Ring Spotter", "Spot a ringed planet.", OtherExperience, "SpotPlanet", "#A04CD0", "#3A1670"),
        new("sun", "Sun Watcher", "Watch a sunrise.", OtherExperience, "WatchSunrise", "#E0503C", "#6E1838"),
    ];
}
