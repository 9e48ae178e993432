namespace Base;

/// <summary>Questions about a texture's pixel format.</summary>
public static class TextureExtensions
{
    public static bool HasAlpha(this Texture texture) => texture.Format == TextureFormat.Rgba;
}
