namespace Farwind.Rendering;

/// <summary>The textures of a pipeline. Each takes memory from its first use until <see cref="Cleanup"/>.</summary>
public class RenderTextureSet
{
    private List<RenderTexture>? renderTexturesList;

    /// <summary>In the order of their creation.</summary>
    public IReadOnlyList<RenderTexture> Textures => renderTexturesList ?? [];

    public virtual void Init() => renderTexturesList = [];

    public virtual void Cleanup()
    {
        renderTexturesList?.ForEach(texture => texture.Release());
        renderTexturesList = null;
    }

    /// <param name="depth">Bits; zero for no depth buffer.</param>
    protected RenderTexture CreateRenderTexture(
        string name, int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.Colour, TextureFilter filter = TextureFilter.Point)
    {
        var texture = new RenderTexture(width, height, depth > 0, format) { Name = name, Filter = filter };
        (renderTexturesList ??= []).Add(texture);
        return texture;
    }
}
