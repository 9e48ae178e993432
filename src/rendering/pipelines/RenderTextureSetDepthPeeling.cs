namespace Farwind.Rendering;

/// <summary>The textures of the high tier.</summary>
public sealed class RenderTextureSetDepthPeeling : RenderTextureSet
{
    private const int ShadowSize = 2048;

    // The light on the ground is blurred over tens of pixels of the map's size, so half of that gives the same shadow.
    private const int GroundSize = ShadowSize / 2;

    /// <summary>The opaque image. Its passes test against <see cref="Depth"/>, so it has no depth of its own.</summary>
    public RenderTexture Main { get; private set; } = null!;

    /// <summary>The depth of the opaque passes.</summary>
    public RenderTexture Depth { get; private set; } = null!;

    /// <summary>The marks of the outlined bricks; later in the frame, the opaque ghosts.</summary>
    public RenderTexture Mask { get; private set; } = null!;

    /// <summary>The blended image, before ghosts are added and edges are smoothed.</summary>
    public RenderTexture Output { get; private set; } = null!;

    /// <summary>The transparent layers from the front backwards, with premultiplied alpha.</summary>
    public RenderTexture[] DpLayer { get; private set; } = [];

    /// <summary>The depths of the layers after the first, used in turn.</summary>
    public RenderTexture[] DpDepth { get; private set; } = [];

    /// <summary>The depth of the marks, then of the first transparent layer.</summary>
    public RenderTexture Temp { get; private set; } = null!;

    /// <summary>The depth of the opaque ghosts.</summary>
    public RenderTexture Temp2 { get; private set; } = null!;

    /// <summary>The depth of the first layer of transparent ghosts.</summary>
    public RenderTexture Temp3 { get; private set; } = null!;

    /// <summary>The distance from the light, from 0 to 1, in its depth alone: sampling it reads that.</summary>
    public RenderTexture ShadowMap { get; private set; } = null!;

    /// <summary>The light's colour after it has passed through transparent bricks.</summary>
    public RenderTexture ShadowColor { get; private set; } = null!;

    /// <summary>The light on the ground, blurred back and forth between this and <see cref="ShadowBaseTex2"/>.</summary>
    public RenderTexture ShadowBaseTex1 { get; private set; } = null!;

    public RenderTexture ShadowBaseTex2 { get; private set; } = null!;

    /// <param name="features">Not used: every texture is listed, and those never drawn into cost nothing.</param>
    /// <param name="internalSize">The size of the transparent layers, as a share of the screen's.</param>
    public void Init(int layers, int features, int width, int height, float internalSize)
    {
        Init();
        int innerWidth = Maths.RoundToInt(width * internalSize), innerHeight = Maths.RoundToInt(height * internalSize);
        Main = CreateRenderTexture("main", width, height, 0);
        Depth = CreateRenderTexture("depth", width, height, 24, RenderTextureFormat.Depth);
        Mask = CreateRenderTexture("mask", width, height, 0);
        Output = CreateRenderTexture("output", width, height, 0);
        DpLayer = [.. Enumerable.Range(0, layers).Select(i => CreateRenderTexture($"dpLayer_{i}", innerWidth, innerHeight, 0))];
        DpDepth = [.. Enumerable.Range(0, Math.Min(layers, 2)).Select(i => InnerDepth($"dpDepth_{i}"))];
        (Temp, Temp2, Temp3) = (InnerDepth("temp"), InnerDepth("temp2"), InnerDepth("temp3"));
        ShadowMap = CreateRenderTexture("shadowMap", ShadowSize, ShadowSize, 24, RenderTextureFormat.Depth);
        ShadowColor = CreateRenderTexture("shadowColor", ShadowSize, ShadowSize, 0);
        ShadowBaseTex1 = CreateRenderTexture("shadowBase1", GroundSize, GroundSize, 0, filter: TextureFilter.Bilinear);
        ShadowBaseTex2 = CreateRenderTexture("shadowBase2", GroundSize, GroundSize, 0, filter: TextureFilter.Bilinear);

        RenderTexture InnerDepth(string name) => CreateRenderTexture(name, innerWidth, innerHeight, 24, RenderTextureFormat.Depth);
    }

    /// <summary>Gives the memory of the shadow back; the next build draws it anew.</summary>
    public void ReleaseShadow()
    {
        foreach (RenderTexture? texture in (ReadOnlySpan<RenderTexture?>)[ShadowMap, ShadowColor, ShadowBaseTex1, ShadowBaseTex2])
        {
            texture?.Release();
        }
    }
}
