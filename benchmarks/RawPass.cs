/*
 * Draws the bricks' meshes with direct OpenGL calls, as a lower yardstick for the frame times. The
 * constructor gathers the running renderers by mesh data, packs vertices, indices and instances
 * into three buffers and notes in _draws where each mesh begins. Draw sets all the state it relies
 * on, points the instance channels at each mesh's share and issues one call for it. These calls
 * bypass the shared device, so the constructor, Draw and Dispose each end their OpenGL work with
 * ForgetState. Poses and colours are fixed at construction; only the camera is read anew.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Farwind.Benchmarks;

/// <summary>
/// The yardstick from outside: the same triangles as <see cref="PlainPass"/>, drawn with OpenGL alone. Every mesh lies in one buffer, each
/// mesh is one instanced draw of all its poses, and the shader only lights a colour. It draws into the same surface, at its size, with a
/// depth test, and is presented and finished like a frame.
/// </summary>
internal sealed unsafe class RawPass : IDisposable
{
    /// <summary>
    /// The mat4 at location 3 takes up locations 3 to 6, one for each column, which is why the
    /// constructor enables channels 2 to 6.
    /// </summary>
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColour;
        layout(location = 3) in mat4 aModel;
        uniform mat4 uView;
        uniform mat4 uProjection;
        out vec3 vNormal;
        flat out vec4 vColour;
        void main()
        {
            mat4 modelView = uView * aModel;
            vNormal = mat3(modelView) * aNormal;
            vColour = aColour;
            gl_Position = uProjection * (modelView * vec4(aPosition, 1.0));
        }
        """;

    /// <summary>
    /// The light direction is fixed in view space and has a length of about 1, so the brightness
    /// runs from 0.4 on faces turned away to about 1 on faces turned towards it.
    /// </summary>
    private const string FragmentShader = """
        #version 330 core
        in vec3 vNormal;
        flat in vec4 vColour;
        out vec4 oColour;
        void main()
        {
            float light = 0.4 + 0.6 * max(dot(normalize(vNormal), vec3(-0.43, 0.68, 0.6)), 0.0);
            oColour = vec4(vColour.rgb * light, 1.0);
        }
        """;

    /// <summary>
    /// This is the stride through an array of (Matrix4x4, Colour) tuples, so it must equal the
    /// tuple's size, with the matrix at byte 0 and the colour at byte 64.
    /// </summary>
    private static readonly int s_instanceBytes = sizeof(Matrix4x4) + sizeof(Colour);

    private readonly TestHost _host;
    private readonly Camera _camera;
    /// <summary>
    /// The function addresses come from SDL, and the calls act on the OpenGL context that is
    /// current on the calling thread.
    /// </summary>
    private readonly GL _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    private readonly uint _program, _vertexArray, _vertexBuffer, _indexBuffer, _instanceBuffer;
    /// <summary>
    /// All are counts of elements, not bytes: IndexStart in indices, BaseVertex in vertices and
    /// InstanceStart in instances. Draw converts them where OpenGL wants bytes.
    /// </summary>
    private readonly (int Indices, int IndexStart, int BaseVertex, int Instances, int InstanceStart)[] _draws;

    public RawPass(TestHost host, Camera camera, IEnumerable<StepBrick> bricks)
    {
        (_host, _camera) = (host, camera);
        // Grouping by mesh data alone lets bricks of different colours share a draw, as the colour
        // travels with each pose.
        IGrouping<MeshData, (Matrix4x4 WorldMatrix, Colour Colour)>[] meshes = (from renderer in bricks.SelectMany(brick => brick.Renderers).OfType<MeshRenderer>()
                                                                                where renderer.IsRunning
                                                                                group (renderer.Owner.WorldMatrix, renderer.SharedMaterial!.Colour) by renderer.SharedMesh!.Data).ToArray();

        List<float> vertices = [];
        List<int> indices = [];
        List<(Matrix4x4, Colour)> instances = [];
        _draws = new (int, int, int, int, int)[meshes.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            MeshData mesh = meshes[i].Key;
            (int start, int count) = mesh.GetRange(0);
            // The lists' lengths are read before this mesh is appended, so they are its starting
            // points. After a first mesh of 24 vertices and 36 indices, the second gets IndexStart
            // 36 and BaseVertex 144 / 6 = 24.
            _draws[i] = (count, indices.Count, vertices.Count / 6, meshes[i].Count(), instances.Count);
            for (int v = 0; v < mesh.Vertices.Length; v++)
            {
                (Vector3 position, Vector3 normal) = (mesh.Vertices[v], mesh.Normals[v]);
                vertices.AddRange([position.X, position.Y, position.Z, normal.X, normal.Y, normal.Z]);
            }

            // The indices still count from their own mesh's first vertex, and the base vertex
            // shifts them at the draw.
            indices.AddRange(mesh.Triangles.AsSpan(start, count));
            instances.AddRange(meshes[i]);
        }

        _program = Link();
        _vertexArray = _gl.GenVertexArray();
        _gl.BindVertexArray(_vertexArray);
        _vertexBuffer = Upload(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(vertices));
        // The vertex array remembers the index buffer bound while it is itself bound, so Draw need
        // not bind it again.
        _indexBuffer = Upload(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices));
        // Each pointer records the array buffer bound at this moment. Both must therefore be set
        // before the instance buffer takes that binding.
        _gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 6 * sizeof(float), (void*)0);
        _gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, 6 * sizeof(float), (void*)(3 * sizeof(float)));
        _gl.EnableVertexAttribArray(0);
        _gl.EnableVertexAttribArray(1);
        _instanceBuffer = Upload(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(instances));
        // A divisor of 1 moves these channels on once per instance instead of once per vertex.
        // Their pointers are set in Draw, as they differ for each mesh.
        for (uint channel = 2; channel < 7; channel++)
        {
            _gl.EnableVertexAttribArray(channel);
            _gl.VertexAttribDivisor(channel, 1);
        }

        _gl.BindVertexArray(0);
        Gpu.Device!.ForgetState();
    }

    public void Draw()
    {
        var screen = RenderTarget.Of(Gpu.Surface, Gpu.Surface, new PixelArea(0, 0, Display.Width, Display.Height));
        _ = Gpu.BeginPainting(screen);
        // Other trials draw between two calls and leave their own state, so everything is set
        // again. The scissor test and the write masks also affect Clear, so they come before it.
        _gl.Viewport(0, 0, (uint)Display.Width, (uint)Display.Height);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Back);
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.DepthMask(true);
        _gl.ColorMask(true, true, true, true);
        _gl.ClearColor(1, 1, 1, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        _gl.UseProgram(_program);
        Matrix4x4 view = _camera.ViewMatrix, projection = _camera.ProjectionMatrix;
        // Matrix4x4 stores rows for row vectors, and OpenGL reads the same floats as columns for
        // column vectors, so no transposing is needed.
        _gl.UniformMatrix4(_gl.GetUniformLocation(_program, "uView"), 1, false, (float*)&view);
        _gl.UniformMatrix4(_gl.GetUniformLocation(_program, "uProjection"), 1, false, (float*)&projection);
        _gl.BindVertexArray(_vertexArray);
        // The vertex array does not restore the array buffer binding, and the pointers below would
        // otherwise refer to whichever buffer was bound last.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        foreach ((int indices, int indexStart, int baseVertex, int instances, int instanceStart) in _draws)
        {
            // OpenGL 3.3 has no first instance, so the instance channels start where this mesh's poses do.
            nint first = instanceStart * s_instanceBytes;
            for (uint column = 0; column < 4; column++)
            {
                _gl.VertexAttribPointer(3 + column, 4, VertexAttribPointerType.Float, false, (uint)s_instanceBytes, (void*)(first + (column * 16)));
            }

            _gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, (uint)s_instanceBytes, (void*)(first + 64));
            // The index offset is in bytes: an IndexStart of 36 becomes 144.
            _gl.DrawElementsInstancedBaseVertex(
                PrimitiveType.Triangles, (uint)indices, DrawElementsType.UnsignedInt, (void*)(indexStart * sizeof(int)), (uint)instances, baseVertex);
        }

        _gl.BindVertexArray(0);
        Gpu.Device!.ForgetState();
        _host.Present();
        Gpu.Finish();
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteBuffers([_vertexBuffer, _indexBuffer, _instanceBuffer]);
        _gl.DeleteProgram(_program);
        Gpu.Device!.ForgetState();
    }

    /// <summary>
    /// Leaves the new buffer bound to its target, which the pointer calls in the constructor rely
    /// on.
    /// </summary>
    private uint Upload<T>(BufferTargetARB target, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        uint buffer = _gl.GenBuffer();
        _gl.BindBuffer(target, buffer);
        _gl.BufferData(target, values, BufferUsageARB.StaticDraw);
        return buffer;
    }

    private uint Link()
    {
        uint program = _gl.CreateProgram();
        foreach ((ShaderType type, string source) in new[] { (ShaderType.VertexShader, VertexShader), (ShaderType.FragmentShader, FragmentShader) })
        {
            uint shader = _gl.CreateShader(type);
            _gl.ShaderSource(shader, source);
            _gl.CompileShader(shader);
            _gl.AttachShader(program, shader);
            // An attached shader is only marked for deletion here and goes when the program does.
            _gl.DeleteShader(shader);
        }

        _gl.LinkProgram(program);
        _gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out int linked);
        // A shader that failed to compile makes the link fail too, so this one check covers both
        // stages.
        return linked != 0 ? program : throw new InvalidOperationException(_gl.GetProgramInfoLog(program));
    }
}
