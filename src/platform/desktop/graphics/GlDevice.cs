/*
 * Turns clears, draws, depth copies and read-backs into OpenGL calls, leaving out calls whose
 * effect the context is known to hold already. Begin comes first: it only stores the target and
 * view, which Clear, CopyDepth and Draw then read. BindTarget binds the framebuffer once a clear
 * or draw needs it, and Draw goes through Apply when the material or pass changes, using GlProgram
 * for uniforms and GlState for fixed-function state. The remembered fields are shared, so code
 * that changes the context by another way must reset the matching field or call ForgetState.
 */
using Farwind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Farwind.Platform.Desktop;

/// <summary>Draws for <see cref="Gpu"/> with OpenGL 3.3, from its construction until it is disposed. Its context must be current.</summary>
internal sealed unsafe partial class GlDevice : IGraphicsDevice, IDisposable
{
    private const ClearBufferMask DepthAndStencil = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;

    private readonly GL _gl;
    private RenderTarget _target;
    private ViewState _view;
    private Matrix4x4 _viewProjection;
    /// <summary>
    /// Goes up by one at each Begin. A program compares it with the stamp it saw last, and so gets
    /// the view's uniforms once for each Begin in which it is used.
    /// </summary>
    private int _viewStamp;
    private bool _targetBound;
    /// <summary>
    /// Set by Confine and dropped by Begin. It bounds what CopyDepth copies and what is marked as
    /// drawn, but Confine sets no scissor, so it does not clip a draw.
    /// </summary>
    private PixelArea? _confined;

    // What the context is known to hold; null or zero when unknown.
    private bool _baseStateSet;
    private GlState? _state;
    private bool? _mirrored;
    private GlProgram? _program;
    /// <summary>
    /// Reset by Begin and Clear even though the context still holds the program, because the next
    /// draw must pass through Apply to mark the target as drawn.
    /// </summary>
    private (Material? Material, ShaderPass? Pass) _applied;
    private uint _vertexArray;

    public GlDevice(GL gl)
    {
        _gl = gl;
        string name = gl.GetStringS(StringName.Renderer);
        Capabilities = DeviceCapabilities.Baseline with
        {
            Name = name,
            IsSoftware = name.Contains("llvmpipe", StringComparison.Ordinal) || name.Contains("Software", StringComparison.Ordinal),
            MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize),
        };
        Gpu.Device = this;
    }

    public DeviceCapabilities Capabilities { get; }

    /// <summary>Copies the surface into the window's back buffer, with black around it.</summary>
    public void Present(GlWindow window)
    {
        RenderTexture surface = Gpu.Surface;
        Rect place = window.SurfaceArea;
        var area = new PixelArea((int)place.X, (int)place.Y, (int)place.Width, (int)place.Height);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer(surface, surface));
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // A scissor left on would cut both the clear and the blit, and a colour mask would keep
        // channels from being cleared.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        // An area of the window's full size leaves no border to paint. An area of 1600 by 900 in a
        // window of 1600 by 1000 leaves 100 rows, which this clear turns black.
        if ((area.Width, area.Height) != window.PixelSize)
        {
            _gl.ClearColor(0, 0, 0, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        // A copy compiles the renderer's shaders for it the first time, which a surface of one colour can do without.
        if (surface.UniformColour is { } colour)
        {
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
            _gl.ClearColor(colour.R, colour.G, colour.B, colour.A);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            _gl.Disable(EnableCap.ScissorTest);
        }
        else
        {
            // Equal widths count as a copy at the same scale, which needs no smoothing; a surface
            // 640 wide shown 1280 wide is filtered.
            BlitFramebufferFilter filter = area.Width == surface.Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
            _gl.BlitFramebuffer(
                0, 0, surface.Width, surface.Height, area.X, area.Y, area.X + area.Width, area.Y + area.Height, ClearBufferMask.ColorBufferBit, filter);
        }

        // The framebuffer bindings and the colour mask no longer match the remembered fields.
        ForgetState();
    }

    /// <summary>
    /// Makes no OpenGL call, so a Begin that is followed by nothing to clear or draw costs no
    /// framebuffer switch.
    /// </summary>
    public void Begin(in RenderTarget target, in ViewState view)
    {
        (_target, _view, _viewProjection, _confined) = (target, view, view.View * view.Projection, null);
        (_targetBound, _applied) = (false, default);
        _viewStamp++;
    }

    public void Clear(Colour? colour, bool depth)
    {
        // Where the rest of a texture is known to be alike already, only what has been drawn since is cleared.
        PixelArea viewport = _target.Viewport.Intersection(_target.Size.Whole);
        // Empty when no colour is asked for, the target has none, or the image is already wholly
        // of that colour. If an 800 by 600 image was cleared to black and then drawn on in a 100
        // by 100 square, clearing to black touches that square, while clearing to red touches the
        // whole viewport.
        PixelArea colourArea = colour is not null && _target.Colour is { } image && image.UniformColour != colour
            ? image.ColourAround == colour ? image.Stain.Intersection(viewport) : viewport
            : default;
        PixelArea depthArea = depth && _target.Depth is { DepthIsClear: false } depths
            ? depths.DepthClearAround ? depths.DepthStain.Intersection(viewport) : viewport
            : default;
        if (colourArea.IsEmpty && depthArea.IsEmpty)
        {
            return;
        }

        BindTarget();
        // One clear has one scissor, so both kinds share the union. The wider area does no harm:
        // where one kind needed only its stain cleared, the pixels around it hold the cleared
        // value already.
        PixelArea area = colourArea.Union(depthArea);
        (int x, int y, int width, int height) = area;
        // A clear ignores the viewport but obeys the scissor, so any area short of the whole
        // texture needs the scissor.
        GlState.Switch(_gl, EnableCap.ScissorTest, area != _target.Size.Whole);
        _gl.Scissor(x, y, (uint)width, (uint)height);
        // Clears obey the write masks, and the last draw may have turned some off.
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        (float red, float green, float blue, float alpha) = colour.GetValueOrDefault();
        // Without a colour these are zeros, which go unused because the colour bit is then left
        // out of the clear.
        _gl.ClearColor(red, green, blue, alpha);
        _gl.Clear((colourArea.IsEmpty ? 0 : ClearBufferMask.ColorBufferBit) | (depthArea.IsEmpty ? 0 : DepthAndStencil));
        // Draws expect the scissor to be off, as BindTarget turns it off only along with the base
        // state. The masks set above differ from the remembered state, so that is dropped too and
        // the next draw sends its own.
        _gl.Disable(EnableCap.ScissorTest);
        (_state, _applied) = (null, default);
        _target.MarkCleared(colourArea.IsEmpty ? null : colour, !depthArea.IsEmpty, area);
    }

    public void Confine(PixelArea area) => _confined = area.Intersection(_target.Viewport);

    public void CopyDepth(RenderTexture source)
    {
        uint from = Framebuffer(null, source), to = Framebuffer(null, _target.Depth);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.Disable(EnableCap.ScissorTest);
        (int x, int y, int width, int height) = _confined ?? _target.Viewport;
        if (width > 0 && height > 0)
        {
            // OpenGL takes only the nearest filter for depth and stencil, and the two formats must
            // match. Source and destination share one rectangle, so pixels keep their places.
            _gl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, DepthAndStencil, BlitFramebufferFilter.Nearest);
        }

        _target.MarkDrawn(colour: false, depth: true, _confined);
        // The read and draw bindings now differ from what BindTarget had set, so the next clear or
        // draw must bind the target again.
        _targetBound = false;
    }

    public void Draw(MeshData mesh, int subMesh, in Matrix4x4 model, Material material, ShaderPass pass)
    {
        BindTarget();
        if (_applied.Material != material || _applied.Pass != pass)
        {
            Apply(material, pass);
        }

        // A negative determinant, as from a scale of (-1, 1, 1), turns the winding of each
        // triangle round. Swapping the front face along with it keeps culling on the same side of
        // the mesh.
        bool mirrored = model.GetDeterminant() < 0;
        if (_mirrored != mirrored)
        {
            _mirrored = mirrored;
            _gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        }

        // The program is not null here: Apply sets it along with the applied pair, and ForgetState
        // clears both, which forces another Apply.
        _program!.SetModel(model, _view.View, _viewProjection);
        Bind(mesh);
        (int start, int count) = mesh.GetRange(subMesh);
        // The last argument is an offset in bytes into the bound index buffer: a start of 300
        // gives 1200.
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
        // Three indices make a triangle, so 36 indices count as 12.
        EndBatchAfter(count / 3);
    }

    public void Read(RenderTexture texture, Span<byte> rgba) =>
        Read(Framebuffer(texture, null), texture.Width, 0, texture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);

    /// <summary>
    /// Each pixel takes four bytes, with the depth in the upper 24 bits and the stencil in the
    /// lower 8. Two rows of a texture 256 wide thus need 2048 bytes.
    /// </summary>
    public void ReadDepth(RenderTexture texture, int firstRow, int rows, Span<byte> depths) =>
        Read(Framebuffer(null, texture), texture.Width, firstRow, rows, PixelFormat.DepthStencil, PixelType.UnsignedInt248, depths);

    public uint GetFramebufferName(in RenderTarget target)
    {
        uint framebuffer = Framebuffer(target.Colour, target.Depth);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // The framebuffer asked for stays bound in place of the current target.
        _targetBound = false;
        return framebuffer;
    }

    /// <summary>
    /// The target, view and stamp are kept, so drawing can go on without a new Begin. Programs keep
    /// their remembered uniforms as well, since OpenGL stores those in the program and not in the
    /// context's current state.
    /// </summary>
    public void ForgetState() =>
        (_baseStateSet, _targetBound, _state, _mirrored, _program, _applied, _vertexArray) = (false, false, null, null, null, default, 0);

    public void Finish() => _gl.Finish();

    public void Dispose()
    {
        ForgetBatches();
        Free(static _ => true);
        // A device built later has put itself here, and must not be removed when an older one is
        // disposed.
        Gpu.Device = Gpu.Device == this ? null : Gpu.Device;
    }

    private void Read(uint framebuffer, int width, int firstRow, int rows, PixelFormat format, PixelType type, Span<byte> pixels)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // Zero means that rows in memory are as long as the width read, with no gap between them.
        _gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        _gl.ReadPixels(0, firstRow, (uint)width, (uint)rows, format, type, pixels);
        _targetBound = false;
    }

    private void BindTarget()
    {
        if (_targetBound)
        {
            return;
        }

        if (!_baseStateSet)
        {
            _gl.Disable(EnableCap.ScissorTest);
            _gl.Disable(EnableCap.Dither);
            _gl.Enable(EnableCap.DepthTest);
            _gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
            _gl.StencilMask(0xFF);
            _gl.ClearStencil(0);
            // A mesh without colours leaves this attribute disabled, and the shader then reads
            // this constant white.
            _gl.VertexAttrib4(GlMesh.ColourAttribute, 1f, 1f, 1f, 1f);
            _baseStateSet = true;
        }

        (int x, int y, int width, int height) = _target.Viewport;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer(_target.Colour, _target.Depth));
        _gl.Viewport(x, y, (uint)width, (uint)height);
        _targetBound = true;
    }

    private void Apply(Material material, ShaderPass pass)
    {
        GlProgram program = Program(pass, material);
        // Uniforms go to the program in use, so the switch must come before SetView and SetValues.
        if (_program != program)
        {
            _program = program;
            _gl.UseProgram(program.Name);
        }

        program.SetView(_viewStamp, _view, _target.Size, _target.Viewport);
        program.SetValues(pass, material);
        // The place of a property in Samplers is the texture unit that its sampler was given when
        // the program was built.
        for (int unit = 0; unit < program.Samplers.Count; unit++)
        {
            Bind(unit, pass.GetTexture(program.Samplers[unit], material));
        }

        var state = GlState.Of(pass, material);
        if (_state != state)
        {
            _state = state;
            state.Apply(_gl);
        }

        // Takes back what the target knew about being clear, for the parts that this state can
        // write, so that a later Clear does not skip them.
        _target.MarkDrawn(state.Channels != ColourChannels.None, state.WritesDepthOrStencil, _confined);
        _applied = (material, pass);
    }
}
