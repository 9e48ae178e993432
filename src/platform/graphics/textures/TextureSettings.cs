namespace Farwind.Platform.Graphics;

public enum TextureFilter
{
    Point,
    Bilinear,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

public enum TextureFormat
{
    Rgba,

    /// <summary>Stored like <see cref="Rgba"/>, with every pixel opaque.</summary>
    Rgb,
}

public enum RenderTextureFormat
{
    /// <summary>Eight bits for each of red, green, blue and alpha.</summary>
    Colour,

    /// <summary>One 32-bit float channel.</summary>
    Float,

    /// <summary>No colour: sampling the texture reads its depth.</summary>
    Depth,
}
