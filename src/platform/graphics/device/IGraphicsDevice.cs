namespace Farwind.Platform.Graphics;

/// <summary>The few operations that drawing needs of the hardware. What to draw, and in which order, is decided above it.</summary>
internal interface IGraphicsDevice
{
    DeviceCapabilities Capabilities { get; }

    /// <summary>Directs the following clears and draws, and takes their matrices.</summary>
    void Begin(in RenderTarget target, in ViewState view);

    /// <summary>Clears inside the viewport. Clearing depth also clears the stencil.</summary>
    void Clear(Colour? colour, bool depth);

    /// <summary>
    /// Promises that the draws until the next <see cref="Begin"/> stay inside an area of the viewport. A depth copy then copies only that,
    /// and later clears of the target clear only what was drawn.
    /// </summary>
    void Confine(PixelArea area);

    /// <summary>Replaces the depth and stencil inside the viewport, or the confined area, by those of a texture of the same size.</summary>
    void CopyDepth(RenderTexture source);

    void Draw(MeshData mesh, int subMesh, in Matrix4x4 model, Material material, ShaderPass pass);

    void Read(RenderTexture texture, Span<byte> rgba);

    /// <summary>Four bytes a pixel of whole rows, the first of them counted from the bottom: a 32-bit number whose upper 24 bits are the depth.</summary>
    void ReadDepth(RenderTexture texture, int firstRow, int rows, Span<byte> depths);

    uint GetTextureName(TextureBase texture);

    uint GetFramebufferName(in RenderTarget target);

    /// <summary>Someone else has used the context: nothing is known about its state.</summary>
    void ForgetState();

    void EndFrame();

    void UnloadUnused();

    void Finish();
}
