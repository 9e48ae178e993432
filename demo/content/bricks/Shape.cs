namespace Farwind.Demo.Content;

/// <summary>A place where two bricks can hold together. A peg fits a socket that has its position and direction.</summary>
public readonly record struct Joint(Vector3 Position, Vector3 Direction)
{
    public Joint Moved(Matrix4x4 pose) => new(Vector3.Transform(Position, pose), Vector3.TransformNormal(Direction, pose));

    public bool Fits(Joint other) =>
        Vector3.DistanceSquared(Position, other.Position) < 1e-4f && Vector3.Dot(Direction, other.Direction) > 0.999f;
}

public enum ShapeKind
{
    Rigid,
    Flexible,
    Foil,
    Sticker,
}

/// <summary>One brick design: its meshes and where it joins others. The origin is the middle of the underside, the front faces +Z.</summary>
public sealed record Shape(TriangleMesh Shell)
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    public ShapeKind Kind { get; init; }

    /// <summary>The shell with finer curves, for where the part is drawn large.</summary>
    public TriangleMesh? DetailedShell { get; init; }

    /// <summary>Pixels that a unit must cover before <see cref="DetailedShell"/> is drawn.</summary>
    public float DetailFromPixels { get; init; }

    /// <summary>The piece of a two-colour part that takes the second colour.</summary>
    public TriangleMesh? Accent { get; init; }

    /// <summary>Where a print goes.</summary>
    public TriangleMesh? Face { get; init; }

    public IReadOnlyList<Joint> Knobs { get; init; } = [];

    /// <summary>The knobs of a narrow round top are drawn this much closer to its middle, or they would show through the part above.</summary>
    public float KnobSpread { get; init; } = 1;

    /// <summary>From a knob's mesh, which stands on the origin, to each of its places.</summary>
    public IEnumerable<Matrix4x4> KnobPoses => Knobs.Select(knob =>
        Grid.Swing(Vector3.UnitY, knob.Direction) * Matrix4x4.CreateTranslation(knob.Position * new Vector3(KnobSpread, 1, KnobSpread)));

    /// <summary>Pegs that are modelled in the shell, such as the end of an axle.</summary>
    public IReadOnlyList<Joint> Tips { get; init; } = [];

    public IReadOnlyList<Joint> Sockets { get; init; } = [];

    public IReadOnlyList<Vector3> Tubes { get; init; } = [];

    public IReadOnlyList<Vector3> Pins { get; init; } = [];

    /// <summary>The length printed beside the part in the parts panel.</summary>
    public string? LengthLabel { get; init; }

    /// <summary>Set on a variant: the design as it comes out of the bag.</summary>
    public Shape? VariantOf { get; init; }

    /// <summary>The box around the shell and the accent; knobs may stand out of it.</summary>
    public Extent Extent => Accent is null ? Shell.Extent : Shell.Extent.With(Accent.Extent);
}
