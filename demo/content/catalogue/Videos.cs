/*
 * Holds the demo's films as fixed records, which the missions refer to; a film's Id alone decides
 * the names of its film and thumbnail files, so a new Id needs both files renamed.
 */
namespace Farwind.Demo.Content;

/// <summary>A short film. Its files lie below <see cref="Baked.Folder"/>.</summary>
public sealed record Video(string Id, string Name, int Seconds)
{
    public string File => $"videos/{Id}.mp4";

    public string ThumbnailFile => $"videos/{Id}.jpg";
}

public static class Videos
{
    public static Video LiftOff { get; } = new("lift-off", "Lift-off!", 12);

    public static Video MoonLanding { get; } = new("moon-landing", "Landing on the Moon", 12);

    public static Video RoverFriend { get; } = new("rover-friend", "Pip Finds a Friend", 12);

    public static Video Neighbours { get; } = new("neighbours", "Our Space Neighbours", 16);

    public static IReadOnlyList<Video> All { get; } = [LiftOff, MoonLanding, RoverFriend, Neighbours];
}
