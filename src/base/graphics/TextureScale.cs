/*
 * Reads the pixels into an array, computes each new row from it in parallel, and then resizes the
 * texture and writes the result back. Point picks one source pixel; Bilinear blends four.
 */
namespace Base;

/// <summary>Resizes a texture in place, sharing the rows among the processors.</summary>
public static class TextureScale
{
    public static void Point(Texture texture, int newWidth, int newHeight) => ThreadedScale(texture, newWidth, newHeight, useBilinear: false);

    public static void Bilinear(Texture texture, int newWidth, int newHeight) => ThreadedScale(texture, newWidth, newHeight, useBilinear: true);

    public static void ThreadedScale(Texture texture, int newWidth, int newHeight, bool useBilinear)
    {
        (int width, int height) = (texture.Width, texture.Height);
        Colour[] texColors = texture.GetPixels();
        var newColors = new Colour[newWidth * newHeight];
        // Blending needs a right-hand neighbour, hence the minus one. From width 4 to 8 the ratio
        // is 3/8, so x = 7 reads 2.625, between pixels 2 and 3; without blending it is 4/8, and
        // 3.5 becomes pixel 3.
        float ratioX = (float)(useBilinear ? width - 1 : width) / newWidth;
        float ratioY = (float)(useBilinear ? height - 1 : height) / newHeight;

        // Rows write to separate ranges of newColors and only read texColors, so no lock is
        // needed.
        Parallel.For(0, newHeight, y =>
        {
            for (int x = 0; x < newWidth; x++)
            {
                newColors[(y * newWidth) + x] = useBilinear ? Blend(x * ratioX, y * ratioY) : At((int)(x * ratioX), (int)(y * ratioY));
            }
        });

        // The size must change first, because newColors has the new length.
        texture.Resize(newWidth, newHeight);
        texture.SetPixels(newColors);

        // A source one pixel wide or high has no neighbour to blend with.
        Colour At(int x, int y) => texColors[(Math.Min(y, height - 1) * width) + Math.Min(x, width - 1)];

        Colour Blend(float x, float y)
        {
            (int left, int bottom) = ((int)x, (int)y);
            Colour lower = ColorLerpUnclamped(At(left, bottom), At(left + 1, bottom), x - left);
            Colour upper = ColorLerpUnclamped(At(left, bottom + 1), At(left + 1, bottom + 1), x - left);
            return ColorLerpUnclamped(lower, upper, y - bottom);
        }
    }

    public static Colour ColorLerpUnclamped(Colour c1, Colour c2, float value) =>
        Colour.FromVector(Vector4.Lerp(c1.ToVector(), c2.ToVector(), value));
}
