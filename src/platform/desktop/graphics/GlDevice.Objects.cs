/*
 * Keeps the OpenGL copies of textures and meshes, and the framebuffers, samplers and programs that
 * drawing needs, each made on first use and then found again. Resident and the mesh Bind create a
 * copy or bring it up to date by version, and stamp it with the current frame. EndFrame and
 * UnloadUnused pass Free a test for what may go. A copy that Free abandons is made anew if its
 * texture or mesh is used again.
 */
using Farwind.Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Farwind.Platform.Graphics.Texture;

namespace Farwind.Platform.Desktop;

internal sealed partial class GlDevice
{
    private const int FramesBetweenSweeps = 16;
    /// <summary>
    /// 4,194,304 pixels, as in a target of 2048 by 2048.
    /// </summary>
    private const int LargeTargetPixels = 1 << 22;

    private readonly List<GlObject> _objects = [];
    /// <summary>
    /// Keyed by the device copies, so an entry is of no use once either copy is abandoned; Free
    /// deletes it then.
    /// </summary>
    private readonly Dictionary<(GlTexture? Colour, GlTexture? Depth), uint> _framebuffers = [];
    private readonly Dictionary<(bool Smooth, bool Repeat, bool Mipmaps), uint> _samplers = [];
    /// <summary>
    /// Looked up first. Several keyword masks may lead to one program in _programs, which is keyed
    /// by the defines that the pass really gets.
    /// </summary>
    private readonly Dictionary<(ShaderPass Pass, UInt128 Keywords), GlProgram> _programsByKeywords = [];
    private readonly Dictionary<(ShaderPass Pass, string Defines), GlProgram> _programs = [];
    private int _frame;
    /// <summary>
    /// Starts at -1 so that frame 0 can trim too.
    /// </summary>
    private int _trimmedFrame = -1;

    /// <summary>The textures and meshes that the device holds.</summary>
    public int ObjectCount => _objects.Count;

    /// <summary>
    /// Counts as a use: it may create or upload the copy, and it renews the frame stamp.
    /// </summary>
    public uint GetTextureName(TextureBase texture) => Resident(texture).Sampled;

    public void EndFrame()
    {
        if (++_frame % FramesBetweenSweeps == 0)
        {
            Free(static item => item.IsGarbage);
        }
    }

    /// <summary>Called where a load ends, so the heap is trimmed too: what the load freed would otherwise stay resident under the next peak.</summary>
    public void UnloadUnused()
    {
        // What was used in this frame or the one before stays. At frame 10, a replaceable copy
        // last used in frame 8 goes and one from frame 9 stays.
        Free(item => item.IsGarbage || (item.IsReplaceable && item.LastUsedFrame < _frame - 1));
        NativeHeap.Trim();
    }

    /// <summary>
    /// The order matters: items are marked first, then framebuffers that refer to a marked texture
    /// are deleted, and only then the items themselves.
    /// </summary>
    private void Free(Predicate<GlObject> unwanted)
    {
        bool freesTargets = false;
        foreach (GlObject item in _objects)
        {
            if (unwanted(item))
            {
                item.Abandon();
                freesTargets |= !item.IsReplaceable;
            }
        }

        foreach (((GlTexture? Colour, GlTexture? Depth) pair, uint framebuffer) in _framebuffers)
        {
            if (pair.Colour?.IsAbandoned == true || pair.Depth?.IsAbandoned == true)
            {
                _gl.DeleteFramebuffer(framebuffer);
                _framebuffers.Remove(pair);
            }
        }

        // RemoveAll asks once per item, so each abandoned one is deleted once, in the same pass
        // that takes it off the list.
        _objects.RemoveAll(static item =>
        {
            if (item.IsAbandoned)
            {
                item.Delete();
            }

            return item.IsAbandoned;
        });
        // OpenGL may hand out a deleted name again, and a remembered binding of the same number
        // would make a later bind look needless.
        ForgetState();
        if (freesTargets)
        {
            NativeHeap.Trim();
        }
    }

    private GlTexture Resident(TextureBase texture)
    {
        if (texture.DeviceCopy is not GlTexture { IsAbandoned: false } copy)
        {
            TrimBeforeLargeTarget(texture);
            texture.DeviceCopy = copy = new GlTexture(_gl, texture);
            _objects.Add(copy);
        }

        // A change of the mipmap setting also calls for an upload, even when the version is the
        // same.
        if (texture is Texture picture && (copy.UploadedVersion != picture.Version || copy.HasMipmaps != picture.Mipmaps))
        {
            copy.Upload(picture);
        }

        copy.LastUsedFrame = _frame;
        return copy;
    }

    /// <summary>
    /// A large target cannot use the holes that a frame's work leaves in the heap, so it would grow the heap beside them.
    /// Handing them back first keeps the peak lower, as under the closing step's shadow.
    /// </summary>
    private void TrimBeforeLargeTarget(TextureBase texture)
    {
        // The product is taken as long because 65536 by 65536 would overflow an int to 0. At most
        // one trim happens per frame, however many large targets are created.
        if (texture is RenderTexture && (long)texture.Width * texture.Height >= LargeTargetPixels && _trimmedFrame != _frame)
        {
            _trimmedFrame = _frame;
            NativeHeap.Trim();
        }
    }

    private void Bind(MeshData mesh)
    {
        if (mesh.DeviceCopy is not GlMesh { IsAbandoned: false } copy)
        {
            mesh.DeviceCopy = copy = new GlMesh(_gl, mesh);
            _objects.Add(copy);
        }

        if (_vertexArray != copy.VertexArray)
        {
            _vertexArray = copy.VertexArray;
            _gl.BindVertexArray(_vertexArray);
        }

        // Comes after the vertex array is bound, since an index buffer binding is recorded in
        // whichever array is current and could otherwise end up in another mesh's.
        if (copy.UploadedVersion != mesh.Version)
        {
            copy.Upload(mesh);
        }

        copy.LastUsedFrame = _frame;
    }

    private void Bind(int unit, TextureBase texture)
    {
        // A global may still name the texture that is being drawn into, and reading that is undefined.
        if (texture == _target.Colour || (texture == _target.Depth && !_target.Depth.HasColour))
        {
            texture = Texture.Clear;
        }

        // The unit is chosen before Resident, so that any binding an upload makes falls on the
        // unit that is about to be set anyway.
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        GlTexture copy = Resident(texture);
        _gl.BindTexture(TextureTarget.Texture2D, copy.Sampled);
        // HasMipmaps is read after Resident has brought the copy up to date, so the sampler fits
        // the levels that are there.
        _gl.BindSampler((uint)unit, Sampler(texture.Filter == TextureFilter.Bilinear, texture.Wrap == TextureWrap.Repeat, copy.HasMipmaps));
    }

    /// <summary>
    /// Three flags allow at most eight samplers, so none is ever dropped. With mipmaps, shrinking
    /// blends within and between levels even when smooth is false; only enlarging then stays
    /// nearest.
    /// </summary>
    private uint Sampler(bool smooth, bool repeat, bool mipmaps)
    {
        if (!_samplers.TryGetValue((smooth, repeat, mipmaps), out uint sampler))
        {
            _samplers[(smooth, repeat, mipmaps)] = sampler = _gl.GenSampler();
            GLEnum filter = smooth ? GLEnum.Linear : GLEnum.Nearest, wrap = repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
            _gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)(mipmaps ? GLEnum.LinearMipmapLinear : filter));
            _gl.SamplerParameter(sampler, GLEnum.TextureMagFilter, (int)filter);
            _gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)wrap);
            _gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)wrap);
        }

        return sampler;
    }

    /// <summary>
    /// A new framebuffer is left bound, but one found in the cache is not bound here, so a caller
    /// cannot rely on the binding.
    /// </summary>
    private uint Framebuffer(RenderTexture? colour, RenderTexture? depth)
    {
        (GlTexture? Colour, GlTexture? Depth) pair = (colour is null ? null : Resident(colour), depth is null ? null : Resident(depth));
        if (_framebuffers.TryGetValue(pair, out uint framebuffer))
        {
            return framebuffer;
        }

        _framebuffers[pair] = framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, pair.Colour?.Colour ?? 0, 0);
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Texture2D, pair.Depth?.Depth ?? 0, 0);
        // Without a colour attachment there is nothing to write or read colour in, and some OpenGL
        // versions call the framebuffer incomplete unless both buffers are none.
        if (colour is null)
        {
            _gl.DrawBuffer(DrawBufferMode.None);
            _gl.ReadBuffer(ReadBufferMode.None);
        }

        GLEnum status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        return status == GLEnum.FramebufferComplete
            ? framebuffer
            : throw new InvalidOperationException($"Cannot draw into \"{colour}\" with the depth of \"{depth}\": {status}.");
    }

    private GlProgram Program(ShaderPass pass, Material material)
    {
        // A known mask skips the text work in Link, which searches the shader source for every
        // keyword.
        if (!_programsByKeywords.TryGetValue((pass, material.KeywordMask), out GlProgram? program))
        {
            _programsByKeywords[(pass, material.KeywordMask)] = program = Link(pass, material.Keywords);
        }

        return program;
    }

    /// <summary>Keywords that the pass never mentions make no program of their own.</summary>
    private GlProgram Link(ShaderPass pass, IReadOnlyList<string> keywords)
    {
        // Sorting makes the text independent of keyword order: B then A, both mentioned, gives the
        // defines A then B, just as A then B does.
        string defines = string.Concat(keywords
            .Where(keyword => pass.Source.Contains(keyword, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(keyword => $"#define {keyword}\n"));
        if (!_programs.TryGetValue((pass, defines), out GlProgram? program))
        {
            // Forgotten before the build, so that the program current until now is not taken to be
            // current still.
            _program = null;
            _programs[(pass, defines)] = program = new GlProgram(_gl, pass, defines);
        }

        return program;
    }
}
