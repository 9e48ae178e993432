using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Farwind.Platform.Graphics;
using Farwind.Platform.Storage;

namespace Farwind.Platform.Interface;

/// <summary>What a picture shows: an SVG drawing, sharp at any size, or a texture. A packaged path or a texture converts to it.</summary>
public sealed class Artwork
{
    private static readonly ConcurrentDictionary<string, Lazy<Artwork?>> s_packaged = new();
    private static readonly ConditionalWeakTable<TextureBase, Artwork> s_ofTextures = [];

    private Artwork(IImageSource source) => Source = source;

    /// <summary>The natural size: the drawing's own units, or the texture's pixels.</summary>
    public Vector2 Size => Source.Size;

    /// <summary>Null for a drawing.</summary>
    public TextureBase? Texture => (Source as TextureImage)?.Texture;

    internal IImageSource Source { get; }

    public static implicit operator Artwork(string path) => Load(path);

    [return: NotNullIfNotNull(nameof(texture))]
    public static implicit operator Artwork?(TextureBase? texture) => texture is null ? null : FromTexture(texture);

    /// <param name="path">Of an SVG, PNG or JPEG file under the assets folder, without its extension.</param>
    public static Artwork Load(string path) => Find(path) ?? throw new FileNotFoundException($"No readable artwork is packaged as \"{path}\".");

    /// <summary>Like <see cref="Load"/>, but null when there is none.</summary>
    public static Artwork? Find(string path) => s_packaged.GetOrAdd(path, static path => new Lazy<Artwork?>(() => Read(path))).Value;

    /// <summary>Starts reading packaged artwork on another thread. Whoever asks for it meanwhile waits for that read.</summary>
    public static void ReadSoon(string path) => Task.Run(() => Find(path));

    /// <summary>For markup written by the app itself, never for downloads.</summary>
    public static Artwork FromSvg(string markup) => new(new VectorImage(markup));

    public static Artwork FromTexture(TextureBase texture) => s_ofTextures.GetValue(texture, static key => new Artwork(new TextureImage(key)));

    private static Artwork? Read(string path) =>
        PackagedResources.FindFile(path, ".svg") is { } drawing ? FromSvg(File.ReadAllText(drawing))
        : PackagedResources.FindFile(path, ".png", ".jpg") is { } picture ? Graphics.Texture.Decode(File.ReadAllBytes(picture))
        : null;

    /// <summary>Starts drawing a large piece in the background, so that the frame that first shows it at this size need not.</summary>
    public void Prepare(Vector2 pixels) => (Source as VectorImage)?.Prepare(pixels);

    /// <summary>A new texture of the drawing, for a material or a sprite; by default at its natural size.</summary>
    public Texture ToTexture(int? width = null, int? height = null)
    {
        VectorImage drawing = Source as VectorImage ?? throw new InvalidOperationException("This artwork is a texture already.");
        var size = new Vector2(width ?? Size.X, height ?? (width ?? Size.X) * Size.Y / Size.X);
        return Graphics.Texture.Paint(Maths.RoundToInt(size.X), Maths.RoundToInt(size.Y), canvas => drawing.Paint(canvas, size));
    }
}
