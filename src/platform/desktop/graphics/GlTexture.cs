/*
 * Owns the OpenGL textures behind one texture of the engine. A render texture gets its storage and
 * a known first content in the constructor, through Allocate, while an ordinary texture gets only
 * a name there and its pixels in Upload. Both ways go through Fill, which defines the storage and
 * puts back the binding it found.
 */
using System.Runtime.InteropServices;
using Farwind.Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Farwind.Platform.Graphics.Texture;

namespace Farwind.Platform.Desktop;

/// <summary>A colour texture, a depth-stencil texture, or both. Making or filling one leaves the texture bindings as they were.</summary>
internal sealed unsafe class GlTexture : GlObject
{
    /// <summary>
    /// The upper 24 bits are the depth, all ones for 1.0, and the lower 8 are the stencil, zero.
    /// </summary>
    private const uint FarDepthNoStencil = 0xFFFFFF00;

    // A megabyte of pixels: below the C library's threshold for a mapping of its own.
    private const int BandPixels = 1 << 18;

    private readonly GL _gl;

    public GlTexture(GL gl, TextureBase owner)
        : base(owner)
    {
        _gl = gl;
        if (owner is not RenderTexture target)
        {
            // Upload can send these pixels again from memory. For a render texture it stays false,
            // as its content is drawn and exists only here.
            IsReplaceable = true;
            Colour = gl.GenTexture();
            return;
        }

        if (target.HasColour)
        {
            // Both formats take four bytes for each pixel, as the single uint that Allocate
            // repeats requires.
            Colour = target.Format == RenderTextureFormat.Float
                ? Allocate(target, InternalFormat.R32f, PixelFormat.Red, PixelType.Float, 0)
                : Allocate(target, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, 0);
        }

        if (target.HasDepth)
        {
            Depth = Allocate(target, InternalFormat.Depth24Stencil8, PixelFormat.DepthStencil, PixelType.UnsignedInt248, FarDepthNoStencil);
        }
    }

    public uint Colour { get; }

    public uint Depth { get; }

    /// <summary>
    /// A texture with both is sampled for its colour; the depth is used when there is no colour.
    /// </summary>
    public uint Sampled => Colour != 0 ? Colour : Depth;

    public bool HasMipmaps { get; private set; }

    public override bool IsReplaceable { get; }

    public void Upload(Texture texture)
    {
        fixed (byte* bytes = texture.Bytes)
        {
            // Must be set before Fill, which reads it to decide on mipmaps.
            HasMipmaps = texture.Mipmaps;
            Fill(Colour, texture, InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte, bytes);
        }

        UploadedVersion = texture.Version;
    }

    public override void Delete()
    {
        // Whichever of the two was not made is 0, and OpenGL ignores that name.
        _gl.DeleteTexture(Colour);
        _gl.DeleteTexture(Depth);
    }

    /// <summary>Fills the new texture band by band, so that a large one needs no copy of its own size in memory beside it.</summary>
    private uint Allocate(RenderTexture target, InternalFormat storage, PixelFormat format, PixelType type, uint pixel)
    {
        uint name = _gl.GenTexture();
        // A null pointer reserves storage with undefined content, so the bands below must cover
        // every row.
        Fill(name, target, storage, format, type, null);
        // Width and height must be at least 1. A width of 1024 gives bands of 256 rows, so a
        // height of 600 is filled by 256, 256 and 88.
        int rows = Math.Clamp(BandPixels / target.Width, 1, target.Height), count = rows * target.Width;
        void* band = NativeMemory.Alloc((nuint)count, sizeof(uint));
        new Span<uint>(band, count).Fill(pixel);
        int bound = _gl.GetInteger(GetPName.TextureBinding2D);
        _gl.BindTexture(TextureTarget.Texture2D, name);
        for (int y = 0; y < target.Height; y += rows)
        {
            _gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, y, (uint)target.Width, (uint)Math.Min(rows, target.Height - y), format, type, band);
        }

        _gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
        NativeMemory.Free(band);
        return name;
    }

    private void Fill(uint name, TextureBase size, InternalFormat storage, PixelFormat format, PixelType type, void* pixels)
    {
        // This is the binding of the active texture unit, the one that BindTexture changes.
        int bound = _gl.GetInteger(GetPName.TextureBinding2D);
        _gl.BindTexture(TextureTarget.Texture2D, name);
        // Pixels lie without gaps between rows. The band uploads in Allocate rely on this too, as
        // they follow a Fill.
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)size.Width, (uint)size.Height, 0, format, type, pixels);
        // OpenGL's default filter expects mipmaps, and a texture with a single level would count
        // as incomplete under it.
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        if (HasMipmaps)
        {
            _gl.GenerateMipmap(TextureTarget.Texture2D);
        }

        _gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
    }
}
