/*
 * Builds basic shapes in code; the cube is six copies of the quad put together by Combine, which
 * gives it 24 vertices, so that faces share none and keep their own flat normals.
 */
namespace Farwind.Platform.Graphics;

public sealed partial class Mesh
{
    /// <summary>A unit square about the origin that faces −Z.</summary>
    public static Mesh CreateQuad() => new()
    {
        Name = "Quad",
        Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        Uv0 = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        Triangles = [0, 2, 1, 0, 3, 2],
    };

    /// <summary>A unit cube about the origin.</summary>
    public static Mesh CreateCube()
    {
        const float Quarter = MathF.PI / 2;
        // Four quarter turns about Y make the sides, and one each way about X makes the top and
        // bottom.
        Matrix4x4[] turns =
        [
            .. Enumerable.Range(0, 4).Select(side => Matrix4x4.CreateRotationY(side * Quarter)),
            Matrix4x4.CreateRotationX(Quarter),
            Matrix4x4.CreateRotationX(-Quarter),
        ];
        Mesh face = CreateQuad();
        // The translation comes first in the product, so the quad moves out to z = -0.5 and is
        // then swung about the cube's centre.
        Mesh cube = Combine([.. turns.Select(turn => (face, Matrix4x4.CreateTranslation(0, 0, -0.5f) * turn))]);
        cube.Name = "Cube";
        return cube;
    }
}
