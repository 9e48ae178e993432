namespace Wrenbo;

/// <summary>The game's pictures, sounds and colours.</summary>
internal static class GameArt
{
    /// <summary>The drawings' scale.</summary>
    private const float PixelsPerUnit = 100;

    /// <summary>Texture pixels to a unit: a little more than a full-HD screen shows.</summary>
    private const float Sharpness = 72;

    private static readonly Dictionary<string, Texture> s_textures = [];

    static GameArt() => AppRun.Ended += s_textures.Clear;

    public static Artwork Sky => Picture("sky");

    public static IReadOnlyList<Colour> BirdColours { get; } =
        [Palette.Yellow, SdkTheme.Danger, Palette.Green, Palette.Cyan, Colour.Hex(0xFF9BE0), Colour.White];

    public static IReadOnlyList<Colour> ProgressionColours { get; } = [Palette.Text, Palette.Cyan, Palette.Green, Palette.Yellow, Palette.Orange];

    public static Artwork Picture(string name) => Artwork.Load($"sdk/game/{name}");

    public static SoundClip Sound(string name) => SoundClip.Load($"Sounds/Game/{name}");

    /// <param name="name">Of the drawing.</param>
    /// <param name="order">Higher is nearer.</param>
    /// <param name="x">Units from the parent's origin to the drawing's centre.</param>
    /// <param name="y">As <paramref name="x"/>.</param>
    public static SceneObject Sprite(string name, int order, float x = 0, float y = 0)
    {
        Artwork drawing = Picture(name);
        Vector2 size = drawing.Size / PixelsPerUnit;
        if (!s_textures.TryGetValue(name, out Texture? texture))
        {
            s_textures[name] = texture = drawing.ToTexture((int)MathF.Round(size.X * Sharpness), (int)MathF.Round(size.Y * Sharpness));
            texture.Wrap = TextureWrap.Clamp;
        }

        return new SceneObject(name) { LocalPosition = new Vector3(x, y, 0) }.With(new SpriteRenderer(texture) { Size = size, SortingOrder = order });
    }
}
