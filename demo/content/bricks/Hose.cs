/*
 * Builds a ribbed hose and bends it between two knobs. Mould makes the straight mesh, Bend lays a
 * chain of bone poses along a curve from one joint to the other, and Posed moves the straight
 * mesh's vertices by those poses. Binding links mesh and bones by height alone, so it holds only
 * for the hose at rest, where bone i sits at i * BoneSpacing.
 */
namespace Farwind.Demo.Content;

/// <summary>The flexible hose: straight along +Y at rest, with a chain of evenly spaced bones and a cuff for a knob at each end.</summary>
internal static class Hose
{
    public const int BoneCount = 21;
    public const float Length = 10 * Grid.Stud;
    public const float BoneSpacing = Length / (BoneCount - 1);

    public static Shape Mould()
    {
        TriangleMesh cuff = Solids.Cylinder(0.33f, BoneSpacing * 0.95f);
        Vector2[] ribs = [.. Enumerable.Range(1, 2 * BoneCount - 3).Select(i => new Vector2(i % 2 == 0 ? 0.17f : 0.21f, i * BoneSpacing / 2))];
        return new(new TriangleMesh(cuff, Solids.Lathe(ribs, 8), cuff.Moved(0, Length - BoneSpacing * 0.95f, 0)))
        {
            Kind = ShapeKind.Flexible,
            LengthLabel = "10",
        };
    }

    /// <summary>A vertex follows the bone below it and, by <c>Share</c>, the next one.</summary>
    public static (int Bone, float Share) Binding(Vector3 position)
    {
        float along = Math.Clamp(position.Y / BoneSpacing, 0, BoneCount - 1);
        // The cap leaves room for bone + 1, which Posed reads as well. A vertex 2.25 spacings up
        // gives bone 2 and share 0.25; one at the very top gives bone 19 and share 1, not bone 20.
        int bone = Math.Min((int)along, BoneCount - 2);
        return (bone, along - bone);
    }

    /// <summary>The poses of the bones when the hose arches from one knob to another without being stretched.</summary>
    public static Matrix4x4[] Bend(Joint from, Joint to)
    {
        if (Vector3.Distance(from.Position, to.Position) > Length * 0.9f)
        {
            throw new ArgumentException("The hose does not reach that far.", nameof(to));
        }

        Vector3[] curve = [];
        // The empty curve sums to zero, so the first pass runs. Stiffer arms lengthen the arch,
        // and the first one to reach Length is kept; this relies on directions that are not zero.
        for (float stiffness = 0.5f; curve.Zip(curve.Skip(1), Vector3.Distance).Sum() < Length; stiffness += 0.05f)
        {
            curve = [.. Enumerable.Range(0, 401).Select(i => Arch(from, to, stiffness, i / 400f))];
        }

        float[] travelled = new float[curve.Length];
        for (int i = 1; i < curve.Length; i++)
        {
            travelled[i] = travelled[i - 1] + Vector3.Distance(curve[i - 1], curve[i]);
        }

        var bones = new Matrix4x4[BoneCount];
        Matrix4x4 turn = Matrix4x4.Identity;
        for (int bone = 0; bone < BoneCount; bone++)
        {
            bool last = bone == BoneCount - 1;
            // The last bone takes the end by index, since rounding could leave FindIndex without a
            // match.
            int i = last ? curve.Length - 1 : Array.FindIndex(travelled, distance => distance >= travelled[^1] * bone / (BoneCount - 1));
            Vector3 heading = bone == 0 ? from.Direction : last ? -to.Direction : Vector3.Normalize(curve[i + 1] - curve[i - 1]);
            turn *= Grid.Swing(turn.Y.AsVector3(), heading);
            bones[bone] = turn * Matrix4x4.CreateTranslation(curve[i]);
        }

        return bones;
    }

    public static TriangleMesh Posed(TriangleMesh straight, IReadOnlyList<Matrix4x4> bones) => straight.Warped(vertex =>
    {
        (int bone, float share) = Binding(vertex.Position);
        // Carries a vertex from the bone's resting place to the origin, then into the bone's pose.
        Matrix4x4 Skin(int i) => Matrix4x4.CreateTranslation(0, -i * BoneSpacing, 0) * bones[i];
        var pose = Matrix4x4.Lerp(Skin(bone), Skin(bone + 1), share);
        return new(Vector3.Transform(vertex.Position, pose), Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, pose)));
    });

    private static Vector3 Arch(Joint from, Joint to, float stiffness, float t)
    {
        float s = 1 - t;
        return s * s * s * from.Position + 3 * s * s * t * (from.Position + from.Direction * stiffness)
            + 3 * s * t * t * (to.Position + to.Direction * stiffness) + t * t * t * to.Position;
    }
}
