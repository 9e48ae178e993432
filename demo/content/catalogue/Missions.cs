namespace Farwind.Demo.Content;

/// <summary>A story: its opening, a film, a building task, the child's photo, a closing picture and the badge.</summary>
public sealed record Mission(string Id, string Title, Video Film, string Opening, string Task, string Praise)
{
    public string BadgeFile => $"missions/{Id}-badge.png";

    public string CelebrationFile => $"missions/{Id}-celebration.jpg";

    /// <param name="page">0 for the opening, 1 for the task, 2 for the closing picture.</param>
    public string PictureFile(int page) => FormattableString.Invariant($"missions/{Id}-{page}.jpg");
}

public static class Missions
{
    public static Mission LiftOff { get; } = new(
        "lift-off",
        "Mission 3: Lift-off",
        Videos.LiftOff,
        "This is Nova. Today she flies to space for the very first time. Count down with her!",
        "Nova is in space! Now build a rocket of your own, and take a photo of it.",
        "What a rocket! You have earned the Rocket Builder badge.");

    public static Mission MoonWalk { get; } = new(
        "moon-walk",
        "Mission 1: Moon Walk",
        Videos.MoonLanding,
        "Look, there is the Moon! Hold on tight. Nova is going to land.",
        "Nova needs a place to sleep. Build her a Moon house, and take a photo of it.",
        "Nova loves her house! You have earned the Moon Walker badge.");

    public static Mission RedPlanet { get; } = new(
        "red-planet",
        "Mission 2: Red Planet",
        Videos.RoverFriend,
        "Pip the rover is all alone on Mars. But what is that, shining far away?",
        "Zib wants to drive with Pip! Build a space car for Zib, and take a photo of it.",
        "Off they go! You have earned the Mars Explorer badge.");

    /// <summary>The app puts the last one lowest on its map, and turns each title's number on by one: 3 is shown as 1.</summary>
    public static IReadOnlyList<Mission> All { get; } = [MoonWalk, RedPlanet, LiftOff];
}
