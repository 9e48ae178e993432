namespace Farwind.Demo.Content;

/// <summary>One brick, or one sticker, at its place in an assembly.</summary>
public sealed class PlacedBrick(Shape shape, BrickColour colour, Matrix4x4 pose)
{
    public Shape Shape => shape;

    public BrickColour Colour => colour;

    public Matrix4x4 Pose => pose;

    public BrickColour? Accent { get; init; }

    public Print? Print { get; init; }

    public Sticker? Sticker { get; init; }

    /// <summary>A rigid part has one bone, at its pose.</summary>
    public IReadOnlyList<Matrix4x4> Bones { get; init; } = [pose];

    public Extent Extent => ExtentIn(Matrix4x4.Identity);

    public IEnumerable<Joint> Pegs => shape.Knobs.Concat(shape.Tips).Select(joint => joint.Moved(pose));

    public IEnumerable<Joint> Sockets => shape.Kind == ShapeKind.Flexible
        ? [new(Bones[0].Translation, Bones[0].Y.AsVector3()), new(Bones[^1].Translation, -Bones[^1].Y.AsVector3())]
        : shape.Sockets.Select(joint => joint.Moved(pose));

    /// <summary>Too big, too long or too flat for a bag.</summary>
    public bool IsLoose => shape.Kind != ShapeKind.Rigid || shape.Knobs.Count >= 30;

    public Extent ExtentIn(Matrix4x4 view) => shape.Kind == ShapeKind.Flexible
        ? Extent.Of(Bones.Select(bone => new Extent(new(-0.35f), new(0.35f)).Moved(bone * view)))
        : shape.Extent.Moved(pose * view);

    /// <summary>Where this brick holds on to another, each joint pointing the way that pulls this brick off.</summary>
    public IEnumerable<Joint> JointsWith(PlacedBrick other) => !Extent.IsNear(other.Extent, 0.1f) ? [] :
    [
        .. Sockets.Where(socket => other.Pegs.Any(socket.Fits)),
        .. Pegs.Where(peg => other.Sockets.Any(peg.Fits)).Select(peg => peg with { Direction = -peg.Direction }),
    ];

    public PlacedBrick Moved(Matrix4x4 by) => new(shape, colour, pose * by)
    {
        Accent = Accent,
        Print = Print,
        Sticker = Sticker,
        Bones = [.. Bones.Select(bone => bone * by)],
    };
}
