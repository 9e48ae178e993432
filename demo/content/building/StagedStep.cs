namespace Farwind.Demo.Content;

/// <summary>
/// A step as it is shown: how the model is held, what hovers, and where the camera stands. Boxes and points are those of the
/// held model.
/// </summary>
/// <param name="Hold">Turns the model into the pose in which it is shown.</param>
/// <param name="Bottom">The lowest point of the picture that must stay clear of the step slider.</param>
/// <param name="Span">Crosses the picture from left to right, in the model's own space. A multi-build's count stands at its end.</param>
public sealed record StagedStep(
    BuildStep Step, Matrix4x4 Hold, IReadOnlyList<Lift> Lifts, Extent Added, Extent Visible, Vector3 Focus,
    float Distance, Vector3 Bottom, Vector3 Top, Extent Span)
{
    /// <summary>From the held model to the standard camera's axes: X right, Y up, Z towards the viewer.</summary>
    public static readonly Matrix4x4 CameraAxes =
        Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(new(-0.2883015f, -0.2866609f, -0.090909414f, 0.90908927f)));

    /// <summary>Half the standard camera's view at distance one, on a 3:2 screen.</summary>
    public static readonly Vector2 HalfView = new(0.225f, 0.15f);

    private const float Fill = 0.84f;
    private const float Nearest = 23;
    private const float CloseUp = 56;
    private const float FurthestForSmallBricks = 100;

    /// <summary>How far left of the middle the largest parts panel ends, and how far a model may step aside, at distance one.</summary>
    private const float PanelEdge = 0.085f;
    private const float Sidestep = 0.035f;

    /// <summary>The corner that the parts panel and its handle take, at distance one: left of this, and above the other.</summary>
    private const float HandleEdge = 0.095f;
    private const float PanelBottom = 0.034f;

    /// <summary>Between the model and the slider or the count beside it, at distance one.</summary>
    private const float Air = 0.008f;

    /// <summary>Stages an assembly's own steps; those of its sub-builds are staged by themselves.</summary>
    /// <param name="previewed">The player shows a multi-build complete through its first step's camera, which has to take it all in.</param>
    public static IEnumerable<StagedStep> Of(Assembly assembly, bool previewed)
    {
        var built = new List<PlacedBrick>();
        Matrix4x4 hold = default;
        Extent builtHeld = Extent.Empty, builtSeen = Extent.Empty;
        foreach (BuildStep step in assembly.Steps)
        {
            if (hold != assembly.HoldFor(step))
            {
                hold = assembly.HoldFor(step);
                (builtHeld, builtSeen) = (Measure(built, hold), Measure(built, hold * CameraAxes));
            }

            List<PlacedBrick> added = [.. step.AllBricks];
            List<Lift> lifts = step.Exploded ? LiftsOf(step, built) : [];
            Extent Shown(Matrix4x4 view) =>
                Extent.Of(lifts.Select(lift => Measure(lift.Bricks, Matrix4x4.CreateTranslation(lift.Offset) * view)))
                    .With(Measure(added, view));

            Extent addedSeen = Shown(hold * CameraAxes);
            Extent framed = previewed && built.Count == 0 ? Measure(assembly.Bricks, hold * CameraAxes) : builtSeen.With(addedSeen);
            float distance = DistanceFor(framed);

            // New bricks that lie far apart gain too little from a closer look to be worth cropping the model.
            bool tooSmall = distance > FurthestForSmallBricks && DistanceFor(addedSeen) < distance / 2 && step.SubBuilds.Count == 0;
            bool closeUp = step.Framing != Framing.Automatic || (tooSmall && step != assembly.Steps[^1]);
            if (closeUp)
            {
                framed = addedSeen;
                distance = Math.Max(DistanceFor(framed), CloseUp);
            }

            Vector3 focus = framed.Centre;
            if (step.Framing == Framing.Corner)
            {
                focus += new Vector3(HalfView * new Vector2(0.75f, -0.55f) * distance, 0);
            }
            else
            {
                focus.X -= Math.Clamp((framed.Size.X / 2) - (PanelEdge * distance), 0, Sidestep * distance);
                if (!closeUp)
                {
                    // No further than a 3:2 screen, for which the cameras are made, still shows the whole model.
                    float room = (HalfView.X * distance) - (framed.Max.X - focus.X);
                    focus.X -= Math.Clamp(UnderPanel(built.Concat(added), hold * CameraAxes, focus, distance), 0, Math.Max(room, 0));
                }
            }

            Vector3 Held(float height) => Vector3.Transform(focus with { Y = height }, Matrix4x4.Transpose(CameraAxes));
            Vector3 Unheld(float x) => Vector3.Transform(focus with { X = x }, Matrix4x4.Transpose(hold * CameraAxes));
            float air = Air * distance;
            yield return new(step, hold, lifts, Shown(hold), builtHeld.With(Shown(hold)), Held(focus.Y), distance,
                Held(framed.Min.Y - air), Held(framed.Max.Y), new(Unheld(framed.Min.X), Unheld(framed.Max.X + air)));

            built.AddRange(added);
            (builtHeld, builtSeen) = (builtHeld.With(Measure(added, hold)), builtSeen.With(Measure(added, hold * CameraAxes)));
        }
    }

    private static List<Lift> LiftsOf(BuildStep step, List<PlacedBrick> built)
    {
        IEnumerable<List<PlacedBrick>> groups = step.SubBuilds.Select(subBuild => subBuild.Bricks.ToList())
            .Concat(step.Bricks.Select(brick => new List<PlacedBrick> { brick }));
        return [.. groups.Select(group => Lift.Off(group, built)).OfType<Lift>()];
    }

    /// <summary>How far the bricks that rise beside the parts panel reach in under it or its handle, seen from the standard camera.</summary>
    private static float UnderPanel(IEnumerable<PlacedBrick> bricks, Matrix4x4 view, Vector3 focus, float distance)
    {
        float reach = 0;
        foreach (Extent seen in bricks.Select(brick => brick.ExtentIn(view)))
        {
            // A brick nearer the camera than the focus looks larger and further from the middle.
            float depth = distance - (seen.Max.Z - focus.Z);
            float scale = distance / depth;
            if (depth > 0 && (seen.Max.Y - focus.Y) * scale > PanelBottom * distance)
            {
                reach = Math.Max(reach, (-HandleEdge * distance) - ((seen.Min.X - focus.X) * scale));
            }
        }

        return reach;
    }

    private static Extent Measure(IEnumerable<PlacedBrick> bricks, Matrix4x4 view) => Extent.Of(bricks.Select(brick => brick.ExtentIn(view)));

    private static float DistanceFor(Extent seen) =>
        Math.Max(Nearest, Math.Max(seen.Size.X / HalfView.X, seen.Size.Y / HalfView.Y) / 2 / Fill + seen.Size.Z / 4);
}
