/*
 * Writes the building steps of an instruction document, along with the cameras and lifted parts
 * that they refer to. Instruction starts a SubBuild for each path; SubBuild writes its steps
 * through Step, and Step calls SubBuild again for nested builds. Bricks are referred to by their
 * number in _ids, while new elements draw theirs from _nextId, so the order in which elements are
 * built decides their refIDs. For minor versions below 6 a step refers to a camera collected in
 * _cameras; later ones carry extra fitting boxes instead.
 */
using System.Xml.Linq;
using static Farwind.Demo.Content.Xml;

namespace Farwind.Demo.Content;

public sealed partial class VaxelWriter
{
    private const int RedArrows = 1;
    private const float LongLensZoom = 1.45f;

    /// <summary>
    /// Filled by AddLongLens while the steps are being built. It stays empty from minor version 6
    /// on, and is then left out of the document.
    /// </summary>
    private readonly XElement _cameras = new("Cameras");

    /// <summary>The angles in degrees about X, Y and Z of a turn that is made about Z first, then X, then Y.</summary>
    private static Vector3 Angles(Matrix4x4 turn)
    {
        // With this order of turns, M32 is minus the sine of the X angle: -0.5 gives 30 degrees.
        // Near 90 degrees either way, the terms for Y and Z all approach zero and both turns share
        // one axis, so Z is set to 0 and Y takes the whole turn from the first row.
        Vector3 radians = Math.Abs(turn.M32) > 0.9999f
            ? new(-Math.Sign(turn.M32) * MathF.PI / 2, MathF.Atan2(-turn.M13, turn.M11), 0)
            : new(MathF.Asin(-turn.M32), MathF.Atan2(turn.M31, turn.M33), MathF.Atan2(turn.M12, turn.M22));
        return Vector3.Round(Vector3.RadiansToDegrees(radians) * 100) / 100;
    }

    /// <summary>The paths are the sub-builds of the root's first step.</summary>
    private XElement Instruction()
    {
        // The root step takes its refID before the sub-builds take theirs, because the lazy Select
        // runs only inside the XElement constructor. It must run just once, since each pass would
        // use up new numbers.
        var steps = new XElement("Steps",
            new XElement("Step", Attribute("refID", _nextId++), Attribute("name", "Paths"), _model.Paths.Select(path => SubBuild(path))));
        // Below minor version 6 the name and arrow colour belong on BuildingInstruction; from 6 on
        // they go on Steps.
        var instruction = new XElement("BuildingInstruction", steps);
        (_model.FormatMinor < 6 ? instruction : steps).Add(Attribute("name", _model.Name), Attribute("explosionArrowColor", RedArrows));
        return instruction;
    }

    private XElement SubBuild(Assembly assembly, bool previewed = false)
    {
        // Kept as a list because it is read twice: the last step's visible box serves the whole
        // sub-build, then every step is written. The assembly must give at least one step, or
        // steps[^1] throws.
        List<StagedStep> steps = [.. StagedStep.Of(assembly, previewed)];
        return new(
            "SubBuild",
            Attribute("refID", _nextId++),
            Attribute("name", assembly.Name),
            Attribute("cameraType", "Standard"),
            Attribute("visibleFitting", steps[^1].Visible),
            steps.Select((step, i) => Step(step, FormattableString.Invariant($"{assembly.Name} {i + 1}"))));
    }

    private XElement Step(StagedStep staged, string name)
    {
        // Held in a local because the uuid repeats it and later elements move the counter on. If
        // the step gets 40 in an old format, its camera gets 41 and its first lift 42.
        int id = _nextId++;
        var step = new XElement(
            "Step",
            Attribute("refID", id),
            Attribute("name", name),
            Attribute("uuid", FormattableString.Invariant($"{_model.Id}-step-{id}")),
            Attribute("rotation", Angles(staged.Hold)),
            Attribute("cameraFocusPoint", staged.Focus),
            Attribute("cameraDistance", staged.Distance),
            Attribute("subBuildFitting", staged.Span),
            _model.FormatMinor < 6 ? new[] { Attribute("cameraRef", AddLongLens(staged)) } : new[]
            {
                Attribute("inBricksFitting", staged.Added),
                Attribute("visibleFitting", staged.Visible),
                Attribute("rangeFitting", new Extent(staged.Bottom, staged.Top)),
            },
            staged.Step.Bricks.Select(brick => new XElement("In", Attribute("brickRef", _ids[brick]))),
            staged.Lifts.Select(Explode));

        // Only the first of several equal sub-builds is written out in steps. The others become
        // MultiBuild entries that point to its refID and list their own bricks, so the master must
        // be built first.
        if (staged.Step.SubBuilds is [var master, ..])
        {
            XElement built = SubBuild(master, previewed: staged.Step.SubBuilds.Count > 1);
            step.Add(built, staged.Step.SubBuilds.Skip(1).Select(copy => new XElement(
                "MultiBuild",
                Attribute("name", copy.Name),
                Attribute("masterSubBuildRef", built.Attribute("refID")!.Value),
                copy.Bricks.Select(brick => new XElement("MultiBuildBrick", Attribute("actualBrickRef", _ids[brick]))))));
        }

        return step;
    }

    /// <summary>The player keeps its distance from the models of old documents; only a longer lens shows small ones large.</summary>
    private int AddLongLens(StagedStep staged)
    {
        int id = _nextId++;
        // Distance grows by the same factor by which the tangent of half the view shrinks, so the
        // width seen at the focus is unchanged: 10 becomes 14.5. The transformation applies from
        // left to right: back along Z, turned by the camera axes, then moved to the focus.
        float distance = staged.Distance * LongLensZoom;
        _cameras.Add(new XElement(
            "Camera",
            Attribute("refID", id),
            Attribute("fieldOfView", float.RadiansToDegrees(2 * MathF.Atan(StagedStep.HalfView.X / LongLensZoom))),
            Attribute("distance", distance),
            Attribute("transformation", Matrix4x4.CreateTranslation(0, 0, distance) * Matrix4x4.Transpose(StagedStep.CameraAxes)
                * Matrix4x4.CreateTranslation(staged.Focus))));
        return id;
    }

    private XElement Explode(Lift lift)
    {
        int id = _nextId++;
        // The first arrow's point stands for the whole lift, so a lift needs at least one arrow. A
        // point at (0, 1, 0) with an offset of (0, 2, 0) explodes to (0, 3, 0).
        Vector3 rig = lift.Arrows[0].Point;
        return new(
            "Explode",
            Attribute("refID", id),
            Attribute("name", FormattableString.Invariant($"Lift {id}")),
            Attribute("position", rig),
            Attribute("explosionPosition", rig + lift.Offset),
            new XElement("Parts", Attribute("partRefs", lift.Bricks.Select(brick => _ids[brick]))),
            from brick in lift.Bricks
            where brick.Shape.VariantOf is not null
            select new XElement("PartVariant", Attribute("partRef", _ids[brick]), Attribute("variantID", Identifier(brick.Shape.VariantOf!.Id))),
            lift.Arrows.Select(arrow => Arrow(arrow.Brick, arrow.Point, lift.Offset)));
    }

    /// <summary>A straight arrow, stated in its part's own space. Its head stops just short of the knob that it points at.</summary>
    private XElement Arrow(PlacedBrick brick, Vector3 point, Vector3 offset)
    {
        Matrix4x4.Invert(brick.Pose, out Matrix4x4 toPart);
        // Points from the lifted place back to the resting one, so an upward offset gives a
        // downward arrow before the turn into part space. TransformNormal leaves out the pose's
        // translation, as a direction must. The offset must not be zero, for it has no direction
        // to normalise.
        Vector3 tangent = Vector3.TransformNormal(-Vector3.Normalize(offset), toPart);
        return new(
            "Arrow",
            Attribute("boneRef", _ids[brick]),
            Attribute("position", Vector3.Transform(point, toPart)),
            Attribute("headTangent", tangent),
            Attribute("headOffset", -0.22f),
            Attribute("headTip", true),
            Attribute("tailTangent", tangent),
            Attribute("tailOffset", 0.05f));
    }
}
