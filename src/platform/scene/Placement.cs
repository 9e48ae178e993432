namespace Farwind.Platform.Scenes;

/// <summary>What a root object lives and dies with: one loaded screen, or the whole run.</summary>
internal sealed class Placement(string screenName)
{
    public static Placement Persistent { get; } = new("");

    public string ScreenName => screenName;
}
