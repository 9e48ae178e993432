using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>Text in the 3D scene, lying in its object's XY plane and read from −Z. Its bounds are right at once after any change.</summary>
public sealed class WorldLabel : Renderer
{
    // In units of the font size: room for overhanging glyphs and for the smaller versions of the texture.
    private const float Margin = 0.25f;
    private const int MostCachedTextures = 256;

    private static readonly Dictionary<(string Text, Font Font, int Detail, float Alignment), Texture> s_textures = [];

    private readonly Mesh _mesh = new() { Uv0 = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)] };
    private TextLayout? _layout;
    private Rect? _meshBox;
    private bool _painted;

    /// <param name="fontSize">In local units; a line is 1.2 times as high.</param>
    public WorldLabel(string text = "", float fontSize = 1, Colour? colour = null)
    {
        SharedMaterial = new Material(Shader.UnlitTransparent) { Colour = colour ?? Colour.Black };
        (Text, FontSize) = (text, fontSize);
    }

    public string Text { get; set => Change(ref field, value); }

    public Font Font { get; set => Change(ref field, value); } = Font.Black;

    /// <summary>The point of the text's box that lies on the object.</summary>
    public Anchor Align { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>The font size in pixels of the texture. Raise it for text that is seen larger.</summary>
    public int Detail { get; set => Change(ref field, value); } = 96;

    public float FontSize { get; set; }

    public Colour Colour
    {
        get => SharedMaterial?.Colour ?? Colour.White;
        set => Material.Colour = value;
    }

    /// <summary>The text's box in the object's own space; <see cref="Renderer.Bounds"/> is the same in the world.</summary>
    public Bounds TextBounds => new(new Vector3(Box.Centre, 0), new Vector3(Box.Size, 0));

    protected override Bounds LocalBounds => TextBounds;

    private TextLayout Layout =>
        _layout ??= new TextLayout(new ShapedText(Text, Font, readTags: false), Detail, float.MaxValue, Align.Point().X, 1);

    private Rect Box
    {
        get
        {
            Vector2 size = Text.Length == 0 ? Vector2.Zero : new Vector2(Layout.Width, Layout.Height) * FontSize / Detail;
            return new Rect(-size * Align.Point(), size);
        }
    }

    protected internal override Mesh? GetMesh(Camera camera)
    {
        if (Text.Length == 0)
        {
            return null;
        }

        if (!_painted)
        {
            _painted = true;
            Material.MainTexture = SharedTexture();
        }

        if (_meshBox != Box)
        {
            _meshBox = Box;
            (Vector2 min, Vector2 max) = (Box.Min - new Vector2(Margin * FontSize), Box.Max + new Vector2(Margin * FontSize));
            _mesh.Vertices = [new(min, 0), new(min.X, max.Y, 0), new(max, 0), new(max.X, min.Y, 0)];
            _mesh.Triangles = [0, 1, 2, 0, 2, 3];
        }

        return _mesh;
    }

    protected internal override Component Copy(Func<SceneObject, SceneObject> counterpart) =>
        new WorldLabel(Text, FontSize, Colour) { Font = Font, Align = Align, Detail = Detail, SortingOrder = SortingOrder };

    private Texture SharedTexture()
    {
        if (s_textures.Count >= MostCachedTextures)
        {
            s_textures.Clear();
        }

        (string, Font, int, float) key = (Text, Font, Detail, Align.Point().X);
        return s_textures.TryGetValue(key, out Texture? known) ? known : s_textures[key] = Paint();
    }

    private Texture Paint()
    {
        float margin = Margin * Detail;
        Texture texture = Texture.Paint((int)MathF.Ceiling(Layout.Width + (2 * margin)), (int)MathF.Ceiling(Layout.Height + (2 * margin)), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            canvas.Translate(margin, margin);
            Layout.Draw(canvas, paint, SKColors.White);
        });

        // Transparent pixels must be white too, or filtering gives the glyphs a dark rim.
        texture.SetPixels(Array.ConvertAll(texture.GetPixels(), static pixel => Colour.White.WithAlpha(pixel.A)));
        texture.Mipmaps = true;
        return texture;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            (setting, _layout, _painted) = (value, null, false);
        }
    }
}
