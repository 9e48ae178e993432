/*
 * Joins several meshes into one and derives normals from triangles. Combine first lets Join lay
 * the parts' channels end to end in new arrays, then moves each part's stretch of them with
 * TransformVertices and shifts its indices by the vertices that came before. It writes straight
 * into the new mesh's data, which no other mesh shares yet. RecalculateNormals goes through Edit
 * instead, because its mesh may share data with a copy.
 */
namespace Farwind.Platform.Graphics;

public sealed partial class Mesh
{
    /// <summary>One mesh with one sub-mesh out of many, each moved by its matrix. A channel that any has, the result has.</summary>
    public static Mesh Combine(IReadOnlyList<(Mesh Mesh, Matrix4x4 Matrix)> parts)
    {
        var combined = new Mesh();
        MeshData data = combined.Data;
        data.Vertices = Join(parts, mesh => mesh.Vertices);
        data.Normals = Join(parts, mesh => mesh.Normals);
        data.Tangents = Join(parts, mesh => mesh.Tangents);
        // Parts without colours become white, where the other channels fall back to zeros.
        data.Colours = Join(parts, mesh => mesh.Colours, new Colour(1, 1, 1, 1));
        data.Uv0 = Join(parts, mesh => mesh.Uv0);
        data.Uv1 = Join(parts, mesh => mesh.Uv1);
        data.Uv2 = Join(parts, mesh => mesh.Uv2);
        data.Uv3 = Join(parts, mesh => mesh.Uv3);
        data.Triangles = new int[parts.Sum(part => part.Mesh.Triangles.Length)];

        int firstVertex = 0, next = 0;
        foreach ((Mesh? mesh, Matrix4x4 matrix) in parts)
        {
            TransformVertices(data, firstVertex, mesh.VertexCount, matrix);
            // A negative determinant means the matrix mirrors, which turns clockwise triangles
            // anticlockwise. Reading the indices backwards restores them: 0 1 2 3 4 5 becomes 5 4
            // 3 2 1 0, so both triangles are flipped and only their order changes.
            bool mirrored = matrix.GetDeterminant() < 0;
            ReadOnlySpan<int> indices = mesh.Triangles;
            for (int i = 0; i < indices.Length; i++)
            {
                data.Triangles[next++] = firstVertex + indices[mirrored ? indices.Length - 1 - i : i];
            }

            firstVertex += mesh.VertexCount;
        }

        return combined;
    }

    /// <summary>Gives each vertex the area-weighted mean normal of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        (Vector3[]? vertices, int[]? triangles) = (Data.Vertices, Data.Triangles);
        var normals = new Vector3[vertices.Length];
        // One or two indices left over at the end form no triangle and are skipped.
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // The cross product is twice as long as the triangle's area, so adding it unnormalised
            // is what weights the mean by area.
            var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += normal;
            normals[b] += normal;
            normals[c] += normal;
        }

        Edit().Normals = Array.ConvertAll(normals, normal => normal.Normalized());
    }

    /// <summary>
    /// Returns an empty array if no part has the channel. Otherwise the result covers every vertex,
    /// with the absent value where a part lacks it: if only the second of two parts with 3 and 4
    /// vertices has the channel, entries 0 to 2 are filled and 3 to 6 copied.
    /// </summary>
    private static T[] Join<T>(IReadOnlyList<(Mesh Mesh, Matrix4x4 Matrix)> parts, Func<MeshData, T[]> channel, T absent = default)
        where T : struct
    {
        if (parts.All(part => channel(part.Mesh.Data).Length == 0))
        {
            return [];
        }

        var joined = new T[parts.Sum(part => part.Mesh.VertexCount)];
        int start = 0;
        foreach ((Mesh? mesh, Matrix4x4 _) in parts)
        {
            T[] values = channel(mesh.Data);
            if (values.Length == mesh.VertexCount)
            {
                values.CopyTo(joined, start);
            }
            else
            {
                Array.Fill(joined, absent, start, mesh.VertexCount);
            }

            start += mesh.VertexCount;
        }

        return joined;
    }

    private static void TransformVertices(MeshData data, int first, int count, Matrix4x4 matrix)
    {
        // Normals need the inverse transpose to stay perpendicular to a surface under uneven
        // scale. A matrix without an inverse is used as it is.
        Matrix4x4 normalMatrix = Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        for (int i = first; i < first + count; i++)
        {
            data.Vertices[i] = Vector3.Transform(data.Vertices[i], matrix);
            if (data.Normals.Length > 0)
            {
                data.Normals[i] = Vector3.TransformNormal(data.Normals[i], normalMatrix).Normalized();
            }

            if (data.Tangents.Length > 0)
            {
                data.Tangents[i] = new Vector4(Vector3.TransformNormal(data.Tangents[i].AsVector3(), matrix).Normalized(), data.Tangents[i].W);
            }
        }
    }
}
