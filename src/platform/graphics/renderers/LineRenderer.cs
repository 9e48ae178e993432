/*
 * Turns a list of world points into a textured strip that is turned towards the camera at draw
 * time. Build does the work that no camera affects: FindJoints places the joints, and the mesh
 * gets its size, texture coordinates, triangles and box from them. Setting the positions, width or
 * texture mode clears _joints, and the next use of the box or mesh builds them again. GetMesh then
 * rewrites vertices and normals for the camera given, in one mesh that all cameras share, so its
 * result holds only until the next call.
 */
using Farwind.Platform.Animation;

namespace Farwind.Platform.Graphics;

public enum LineTextureMode
{
    /// <summary>The texture runs once along the whole line.</summary>
    Stretch,

    /// <summary>The texture repeats for every unit of length.</summary>
    Tile,
}

/// <summary>A strip through points in the world that always faces the camera.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly Mesh _mesh = new();
    private Vector3[] _positions = [];
    private Curve _width = Curve.Constant(1);
    private LineTextureMode _textureMode;
    private Joint[]? _joints;
    private Bounds _box;

    public IReadOnlyList<Vector3> Positions
    {
        get => _positions;
        // The points are copied, so changing the caller's list later has no effect.
        set => (_positions, _joints) = ([.. value], null);
    }

    /// <summary>The width over the length, which runs from 0 to 1. The strip gets vertices at every key.</summary>
    public Curve Width
    {
        get => _width;
        set => (_width, _joints) = (value, null);
    }

    public LineTextureMode TextureMode
    {
        get => _textureMode;
        set => (_textureMode, _joints) = (value, null);
    }

    /// <summary>
    /// The points are already in the world, so the object's own pose must not move them again.
    /// </summary>
    protected internal override Matrix4x4 ModelMatrix => Matrix4x4.Identity;

    protected override Bounds LocalBounds
    {
        get
        {
            // Build also sets _box, so it has to run before the box is read.
            _joints ??= Build();
            return _box;
        }
    }

    protected internal override Mesh? GetMesh(Camera camera)
    {
        _joints ??= Build();

        // This mesh is never copied, so its arrays can be written in place.
        MeshData data = _mesh.Edit();
        for (int i = 0; i < _joints.Length; i++)
        {
            (Vector3 point, Vector3 along, float width, _) = _joints[i];
            // An orthographic camera looks the same way everywhere; otherwise the direction to the
            // eye differs from joint to joint.
            Vector3 towardsEye = camera.Orthographic ? -camera.Owner.Forward : (camera.Owner.Position - point).Normalized();
            Vector3 side = Vector3.Cross(along, towardsEye).Normalized() * (width / 2);
            (data.Vertices[2 * i], data.Vertices[(2 * i) + 1]) = (point - side, point + side);
            data.Normals[2 * i] = data.Normals[(2 * i) + 1] = towardsEye;
        }

        return _mesh;
    }

    private Joint[] Build()
    {
        Joint[] joints = FindJoints();
        // The setters copy what they are given, so vertices and normals do not end up in the same
        // array.
        _mesh.Vertices = _mesh.Normals = new Vector3[2 * joints.Length];
        _mesh.Uv0 = joints.SelectMany(joint => new Vector2[] { new(joint.U, 0), new(joint.U, 1) }).ToArray();
        // Two triangles join each pair of neighbouring joints, for the first pair 0 1 3 and 0 3 2.
        // Max keeps the count from going negative when there are no joints.
        _mesh.Triangles = Enumerable.Range(0, Math.Max(0, joints.Length - 1))
            .SelectMany(i => new[] { 2 * i, (2 * i) + 1, (2 * i) + 3, 2 * i, (2 * i) + 3, (2 * i) + 2 }).ToArray();
        // A cube as wide as the strip holds it whichever way it is turned, so one box serves every
        // camera.
        _box = Bounds.Around(joints.Select(joint => new Bounds(joint.Point, new Vector3(MathF.Abs(joint.Width)))));
        return joints;
    }

    private Joint[] FindJoints()
    {
        float length = _positions.Zip(_positions.Skip(1), Vector3.Distance).Sum();
        List<Joint> joints = [];
        float travelled = 0;
        // A line without length gets no joints, which also avoids dividing by zero in Add.
        for (int i = 0; i < _positions.Length && length > 0; i++)
        {
            Vector3 point = _positions[i];
            Vector3 arriving = point - _positions[Math.Max(i - 1, 0)], leaving = _positions[Math.Min(i + 1, _positions.Length - 1)] - point;
            Add(point, arriving.Normalized() + leaving.Normalized(), travelled);
            foreach (CurveKey key in _width.Keys)
            {
                // Adds a joint where a width key falls strictly inside the segment, so a key on a
                // point makes no second one. With points at 0, 4 and 10, a key at 0.5 lies at 5:
                // the first segment skips it, as 5 is not below 4, and the second adds it 1 unit
                // past its start.
                float further = (key.Time * length) - travelled;
                if (further > 0 && further < leaving.Length())
                {
                    Add(point + (leaving.Normalized() * further), leaving, travelled + further);
                }
            }

            travelled += leaving.Length();
        }

        return [.. joints];

        void Add(Vector3 point, Vector3 along, float distance) => joints.Add(new Joint(
            point, along.Normalized(), _width.Evaluate(distance / length), _textureMode == LineTextureMode.Tile ? distance : distance / length));
    }

    private readonly record struct Joint(Vector3 Point, Vector3 Along, float Width, float U);
}
