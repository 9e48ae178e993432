/*
 * Copies a mesh into one vertex buffer and one index buffer, and records in a vertex array where
 * each channel lies. Upload works out the stride from the channels present, sets each channel's
 * pointer while interleaving its values in native memory, then sends the result. Whoever calls it
 * binds VertexArray first, since the pointers and the index buffer are recorded in whichever array
 * is bound.
 */
using System.Runtime.InteropServices;
using Farwind.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Farwind.Platform.Desktop;

/// <summary>
/// A vertex array whose channels lie interleaved in a single buffer: the software renderer then reads each vertex from one or two
/// cache lines rather than from one for each channel.
/// </summary>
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
        // An index out of range would make the driver read past the end of the vertex buffer.
        if (mesh.Triangles.AsSpan().ContainsAnyExceptInRange(0, count - 1))
        {
            throw new InvalidOperationException("A mesh's triangles refer to vertices that it does not have.");
        }

        // Counts a channel by the same test as Channel uses, its length being that of the
        // vertices. Channels of 12, 12 and 8 bytes give a stride of 32 and offsets of 0, 12 and
        // 24.
        int stride = Size(mesh.Vertices) + Size(mesh.Normals) + Size(mesh.Tangents) + Size(mesh.Colours)
            + Size(mesh.Uv0) + Size(mesh.Uv1) + Size(mesh.Uv2) + Size(mesh.Uv3);
        nuint bytes = (nuint)count * (nuint)stride;
        byte* vertices = (byte*)NativeMemory.Alloc(Math.Max(bytes, 1));
        try
        {
            // Each pointer names the buffer that is bound as it is set; the buffer is filled once they all are.
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
            int offset = 0;
            Channel(0, mesh.Vertices);
            Channel(1, mesh.Normals);
            Channel(2, mesh.Tangents);
            Channel(ColourAttribute, mesh.Colours);
            Channel(4, mesh.Uv0);
            Channel(5, mesh.Uv1);
            Channel(6, mesh.Uv2);
            Channel(7, mesh.Uv3);

            // A second upload shows that the mesh changes. This must be read before
            // UploadedVersion is set below.
            BufferUsageARB usage = UploadedVersion < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
            gl.BufferData(BufferTargetARB.ArrayBuffer, bytes, vertices, usage);
            // The vertex array remembers this binding, so a draw needs only the array.
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles, usage);
            UploadedVersion = mesh.Version;

            void Channel<T>(uint attribute, T[] values)
                where T : unmanaged
            {
                // A channel of another length, such as an empty one, counts as absent and adds
                // nothing to the offset.
                if (values.Length != count)
                {
                    gl.DisableVertexAttribArray(attribute);
                    return;
                }

                for (int i = 0; i < count; i++)
                {
                    *(T*)(vertices + ((nint)i * stride) + offset) = values[i];
                }

                // The size is given in floats, so T must be made of floats alone: 12 bytes give 3.
                gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
                gl.EnableVertexAttribArray(attribute);
                offset += sizeof(T);
            }
        }
        finally
        {
            // BufferData has copied the bytes by the time it returns.
            NativeMemory.Free(vertices);
        }

        int Size<T>(T[] values)
            where T : unmanaged => values.Length == count ? sizeof(T) : 0;
    }

    public override void Delete()
    {
        gl.DeleteVertexArray(VertexArray);
        gl.DeleteBuffer(_vertexBuffer);
        gl.DeleteBuffer(_indexBuffer);
    }
}
