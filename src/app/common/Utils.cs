namespace Farwind.App;

/// <summary>Downloaded pictures, and the badge files made of them.</summary>
public static class Utils
{
    public static Artwork GetSpriteFromTexture(Texture texture) => Artwork.FromTexture(texture);

    /// <param name="number">The mission's index plus one.</param>
    public static string GetBadgePathForMission(int number) =>
        Path.Combine(AppRun.DataFolder, FormattableString.Invariant($"mission_{number}_badge.png"));

    /// <param name="number">The mission's index plus one.</param>
    /// <param name="sprite">One made by <see cref="GetSpriteFromTexture"/>.</param>
    public static string SaveBadgeForMission(int number, Artwork sprite)
    {
        string path = GetBadgePathForMission(number);
        AtomicFile.WriteAllBytes(path, ((Texture)sprite.Texture!).EncodePng());
        return path;
    }

    /// <summary>Null when the file is missing or is no picture.</summary>
    public static Artwork? ReadSprite(string path) =>
        File.Exists(path) && Texture.Decode(File.ReadAllBytes(path)) is { } texture ? GetSpriteFromTexture(texture) : null;
}
