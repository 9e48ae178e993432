namespace Farwind.Demo.Content;

/// <summary>
/// Something that is built step by step: a path, or a sub-build of one. Bricks are put down in building order and fall into steps by
/// themselves: a step holds no more than <paramref name="bricksPerStep"/> bricks on no more than <paramref name="levelsPerStep"/> levels.
/// </summary>
public sealed class Assembly(string name, int bricksPerStep = 6, int levelsPerStep = 1)
{
    private readonly List<BuildStep> _steps = [];
    private BuildStep _next = new();
    private bool _stepIsOpen;

    public string Name => name;

    public IReadOnlyList<BuildStep> Steps => _steps;

    /// <summary>From the assembly's own grid, in which it stands upright, to the model.</summary>
    public Matrix4x4 Frame { get; private init; } = Matrix4x4.Identity;

    public IEnumerable<PlacedBrick> Bricks => _steps.SelectMany(step => step.AllBricks);

    /// <summary>Puts a brick at each of the places, all in one step.</summary>
    public Assembly Put(Shape shape, BrickColour colour, Matrix4x4[] places, Print? print = null, BrickColour? accent = null)
    {
        if (print is not null && shape.Face is null)
        {
            throw new ArgumentException($"{shape.Name} has no face to print on.", nameof(print));
        }

        accent = shape.Accent is null ? null : accent ?? colour;
        return Add([.. places.Select(place => new PlacedBrick(shape, colour, place) { Print = print, Accent = accent })]);
    }

    /// <summary>Mounts a sub-build at each of the places; more than one makes it a multi-build.</summary>
    public Assembly Attach(Assembly subBuild, Matrix4x4[] places)
    {
        Begin(_next with { SubBuilds = [.. places.Select(subBuild.Moved)], Exploded = true });
        return NextStep();
    }

    public Assembly Stick(Sticker sticker, Matrix4x4[] places) => NextStep().Add(
    [
        .. places.Select(place =>
            new PlacedBrick(sticker.DieCut, Palette.White, Matrix4x4.CreateTranslation(0, Sticker.Thickness, 0) * place) { Sticker = sticker }),
    ]).NextStep();

    /// <summary>Runs the hose from the knob at one place to the knob at another.</summary>
    public Assembly Pipe(BrickColour colour, Matrix4x4[] from, Matrix4x4[] to)
    {
        var knob = new Joint(Vector3.Zero, Vector3.UnitY);
        Matrix4x4[] bones = Hose.Bend(knob.Moved(from.Single()), knob.Moved(to.Single()));
        return NextStep().Add([new PlacedBrick(Shapes.FuelHose, colour, bones[0]) { Bones = bones }]).NextStep();
    }

    public Assembly NextStep() => Then(_next);

    public Assembly OpenBag(int number) => Then(_next with { Bag = number });

    /// <summary>From here on the given side of the assembly faces the builder.</summary>
    public Assembly Show(Facing side) => Then(_next with { Turn = Matrix4x4.Transpose(Grid.Turn(side)) });

    public Assembly UpsideDown() => Then(_next with { Turn = Matrix4x4.CreateRotationZ(MathF.PI) });

    /// <summary>The next step shows its bricks hovering, with arrows.</summary>
    public Assembly WithArrows() => Then(_next with { Exploded = true });

    public Assembly Framed(Framing framing) => Then(_next with { Framing = framing });

    /// <summary>The turn of the model that shows this assembly the way it is held in a step.</summary>
    public Matrix4x4 HoldFor(BuildStep step) => Matrix4x4.Transpose(Frame with { Translation = default }) * step.Turn;

    public Assembly Moved(Matrix4x4 by)
    {
        var copy = new Assembly(name, bricksPerStep, levelsPerStep) { Frame = Frame * by };
        copy._steps.AddRange(_steps.Select(step => step.Moved(by)));
        return copy;
    }

    /// <summary>Parts on side knobs have levels of their own, counted outwards.</summary>
    private static (Vector3 Up, float Height) Level(PlacedBrick brick)
    {
        Vector3 up = brick.Pose.Y.AsVector3();
        return (Vector3.Round(Vector3.Abs(up)), MathF.Round(Vector3.Dot(up, brick.Pose.Translation), 2));
    }

    private Assembly Then(BuildStep next)
    {
        _next = next;
        _stepIsOpen = false;
        return this;
    }

    private Assembly Add(PlacedBrick[] bricks)
    {
        bool joins = _stepIsOpen
            && !_steps[^1].Exploded
            && _steps[^1].Bricks.Count + bricks.Length <= bricksPerStep
            && _steps[^1].Bricks.Concat(bricks).DistinctBy(Level).Count() <= levelsPerStep;
        if (!joins)
        {
            Begin(_next);
        }

        _steps[^1].Bricks.AddRange(bricks);
        return this;
    }

    private void Begin(BuildStep step)
    {
        _steps.Add(step with { Bricks = [] });
        _next = new BuildStep { Turn = step.Turn, Bag = step.Bag };
        _stepIsOpen = true;
    }
}
