using Farwind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Farwind.Platform.Desktop;

/// <summary>A vertex array whose channels lie one after another in a single buffer.</summary>
internal sealed unsafe class GlMesh(GL gl, MeshData owner) : GlObject(owner)
{
    public const uint ColourAttribute = 3;

    private readonly uint _vertexBuffer = gl.GenBuffer();
    private readonly uint _indexBuffer = gl.GenBuffer();

    public uint VertexArray { get; } = gl.GenVertexArray();

    /// <summary>The vertex array must be bound.</summary>
    public void Upload(MeshData mesh)
    {
        int count = mesh.Vertices.Length;
        if (mesh.Triangles.AsSpan().ContainsAnyExceptInRange(0, count - 1))
        {
            throw new InvalidOperationException("A mesh's triangles refer to vertices that it does not have.");
        }

        BufferUsageARB usage = UploadedVersion < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        int floats = (3 * (count + mesh.Normals.Length)) + (4 * (mesh.Tangents.Length + mesh.Colours.Length))
            + (2 * (mesh.Uv0.Length + mesh.Uv1.Length + mesh.Uv2.Length + mesh.Uv3.Length));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(floats * sizeof(float)), null, usage);

        nint offset = 0;
        Channel(0, mesh.Vertices);
        Channel(1, mesh.Normals);
        Channel(2, mesh.Tangents);
        Channel(ColourAttribute, mesh.Colours);
        Channel(4, mesh.Uv0);
        Channel(5, mesh.Uv1);
        Channel(6, mesh.Uv2);
        Channel(7, mesh.Uv3);

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles, usage);
        UploadedVersion = mesh.Version;

        void Channel<T>(uint attribute, T[] values)
            where T : unmanaged
        {
            if (values.Length != count)
            {
                gl.DisableVertexAttribArray(attribute);
                return;
            }

            gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, offset, values);
            gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, (void*)offset);
            gl.EnableVertexAttribArray(attribute);
            offset += count * sizeof(T);
        }
    }

    public override void Delete()
    {
        gl.DeleteVertexArray(VertexArray);
        gl.DeleteBuffer(_vertexBuffer);
        gl.DeleteBuffer(_indexBuffer);
    }
}
