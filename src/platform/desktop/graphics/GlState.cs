/*
 * Gathers the blending, write masks, depth, culling and stencil settings of a draw into one value.
 * Of reads them from a pass and its material, and Apply sends them all. Because records compare by
 * value, GlDevice can skip Apply when two materials ask for the same state. Apply does not turn on
 * the depth test itself, which GlDevice does with its base state.
 */
using Farwind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Farwind.Platform.Desktop;

/// <summary>The fixed-function state of a draw.</summary>
internal readonly record struct GlState(
    BlendFactor Source,
    BlendFactor Destination,
    ColourChannels Channels,
    bool DepthWrite,
    Comparison DepthTest,
    int DepthOffset,
    CullMode Cull,
    int StencilReference,
    Comparison StencilTest,
    StencilAction StencilPass)
{
    /// <summary>
    /// Apply keeps the stencil when either test fails, so only the pass action can change it.
    /// </summary>
    public bool WritesDepthOrStencil => DepthWrite || StencilPass != StencilAction.Keep;

    public static GlState Of(ShaderPass pass, Material material) => new(
        (BlendFactor)pass.GetState(pass.SourceBlend, material),
        (BlendFactor)pass.GetState(pass.DestinationBlend, material),
        (ColourChannels)pass.GetState(pass.ColourMask, material),
        pass.GetState(pass.DepthWrite, material) != 0,
        (Comparison)pass.GetState(pass.DepthTest, material),
        pass.GetState(pass.DepthOffset, material),
        (CullMode)pass.GetState(pass.Cull, material),
        pass.GetState(pass.StencilReference, material),
        (Comparison)pass.GetState(pass.StencilTest, material),
        (StencilAction)pass.GetState(pass.StencilPass, material));

    public void Apply(GL gl)
    {
        // One and Zero replace the old colour outright, which is what happens with blending off.
        Switch(gl, EnableCap.Blend, Source != BlendFactor.One || Destination != BlendFactor.Zero);
        // With SrcAlpha as the source factor, alpha itself is taken whole. An alpha of 0.5 drawn
        // over 0 then stores 0.5, where the plain factor would store 0.25.
        gl.BlendFuncSeparate(
            Factor(Source), Factor(Destination), Source == BlendFactor.SrcAlpha ? GLEnum.One : Factor(Source), Factor(Destination));
        gl.ColorMask(Writes(ColourChannels.R), Writes(ColourChannels.G), Writes(ColourChannels.B), Writes(ColourChannels.A));

        gl.DepthMask(DepthWrite);
        // A test that is off becomes Always, with the capability left on, because OpenGL writes no
        // depth while the depth test is disabled.
        gl.DepthFunc(Function(DepthTest));
        Switch(gl, EnableCap.PolygonOffsetFill, DepthOffset != 0);
        gl.PolygonOffset(DepthOffset, DepthOffset);

        Switch(gl, EnableCap.CullFace, Cull != CullMode.Off);
        gl.CullFace(Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);

        // The stencil is needed if its test can reject a pixel or if passing pixels change it; a
        // test of Always that keeps the value does neither.
        Switch(gl, EnableCap.StencilTest, StencilTest is not (Comparison.Off or Comparison.Always) || StencilPass != StencilAction.Keep);
        gl.StencilFunc(Function(StencilTest), StencilReference, 0xFF);
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, StencilPass switch
        {
            StencilAction.Replace => GLEnum.Replace,
            StencilAction.Zero => GLEnum.Zero,
            _ => GLEnum.Keep,
        });
    }

    public static void Switch(GL gl, EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    // OpenGL numbers its comparisons in the same order.
    private static GLEnum Function(Comparison test) => test == Comparison.Off ? GLEnum.Always : GLEnum.Never + (test - Comparison.Never);

    /// <summary>
    /// Anything not listed counts as One, and so does One itself.
    /// </summary>
    private static GLEnum Factor(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => GLEnum.Zero,
        BlendFactor.DstColour => GLEnum.DstColor,
        BlendFactor.SrcColour => GLEnum.SrcColor,
        BlendFactor.OneMinusDstColour => GLEnum.OneMinusDstColor,
        BlendFactor.SrcAlpha => GLEnum.SrcAlpha,
        BlendFactor.OneMinusSrcColour => GLEnum.OneMinusSrcColor,
        BlendFactor.DstAlpha => GLEnum.DstAlpha,
        BlendFactor.OneMinusDstAlpha => GLEnum.OneMinusDstAlpha,
        BlendFactor.OneMinusSrcAlpha => GLEnum.OneMinusSrcAlpha,
        _ => GLEnum.One,
    };

    private bool Writes(ColourChannels channel) => (Channels & channel) != 0;
}
