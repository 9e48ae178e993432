namespace Farwind.Platform.Graphics;

/// <summary>A flat, tinted picture in the object's XY plane. With a border it is sliced, so that its corners keep their size.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly Mesh _mesh = new();
    private (Vector2 Size, Vector2 Pivot, float Border, Vector2 Natural)? _builtFor;
    private Vector2? _size;

    public SpriteRenderer(TextureBase? texture = null) => SharedMaterial = new Material(Shader.UnlitTransparent) { MainTexture = texture };

    public TextureBase? Texture
    {
        get => SharedMaterial?.MainTexture;
        set => Material.MainTexture = value;
    }

    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>The texture's pixels along each edge that are not stretched.</summary>
    public float Border { get; set; }

    /// <summary>The point of the picture that lies on the object, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The drawn size in local units; that of the texture until it is set.</summary>
    public Vector2 Size
    {
        get => _size ?? NaturalSize;
        set => _size = value;
    }

    protected override Bounds LocalBounds => new(((new Vector2(0.5f) - Pivot) * Size).WithZ(), Size.WithZ());

    private Vector2 NaturalSize => Texture is { } texture ? new Vector2(texture.Width, texture.Height) / PixelsPerUnit : Vector2.One;

    protected internal override Mesh? GetMesh(Camera camera)
    {
        (Vector2 Size, Vector2 Pivot, float, Vector2 NaturalSize) wanted = (Size, Pivot, Border / PixelsPerUnit, NaturalSize);
        if (_builtFor != wanted)
        {
            _builtFor = wanted;
            Build(Border / PixelsPerUnit);
        }

        return _mesh;
    }

    private void Build(float border)
    {
        var edge = new Vector2(MathF.Min(border, MathF.Min(Size.X, Size.Y) / 2));
        Vector2 edgeShare = new Vector2(border) / NaturalSize;
        Vector2[] stops = [Vector2.Zero, edge, Size - edge, Size];
        Vector2[] shares = [Vector2.Zero, edgeShare, Vector2.One - edgeShare, Vector2.One];
        int[] grid = [.. Enumerable.Range(0, 16)];
        _mesh.Vertices = Array.ConvertAll(grid, i => (new Vector2(stops[i % 4].X, stops[i / 4].Y) - (Pivot * Size)).WithZ());
        _mesh.Uv0 = Array.ConvertAll(grid, i => new Vector2(shares[i % 4].X, shares[i / 4].Y));
        _mesh.Triangles = grid.Where(i => i % 4 < 3 && i < 12).SelectMany(i => new[] { i, i + 4, i + 5, i, i + 5, i + 1 }).ToArray();
    }
}
