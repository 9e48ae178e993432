using Farwind.Platform.Graphics;

namespace Farwind.Platform.Video;

/// <summary>Puts moving pictures into a texture that something is already showing.</summary>
internal static class FrameTextures
{
    /// <summary>Takes RGBA pixels, and their size if it is new, and sees that they get drawn.</summary>
    public static void ShowFrame(this Texture texture, int width, int height, ReadOnlySpan<byte> pixels, bool topRowFirst = false)
    {
        if ((texture.Width, texture.Height) != (width, height))
        {
            texture.Resize(width, height);
        }

        texture.SetBytes(pixels, topRowFirst);
        FrameLoop.Wake(0.1f);
    }
}
