/*
 * Turns a parsed document of major version 5 into a building instruction or a bare model. Both
 * entry points check the version first, since the differences between minor versions hang on it,
 * and then read bricks before whatever refers to them. Objects are registered in one map under
 * their reference numbers, and later elements look them up there. Links that may point forward are
 * queued and followed at the end of CreateBuildingInstruction. The small readers below, for
 * identifiers, behaviours and arrow designs, hide the version differences from their callers.
 */
namespace Tovo.Vaxel.Reading;

/// <summary>Reads versions 5.4 to 5.9. One loader reads one document.</summary>
internal sealed partial class Vaxel5Loader : ILoader
{
    /// <summary>
    /// Holds the objects read so far by reference number. A lookup finds only what was added before
    /// it, which fixes the order of reading.
    /// </summary>
    private readonly LoadMap loaded = new();
    /// <summary>
    /// Run in the order they were queued, at the end of CreateBuildingInstruction. CreateModel does
    /// not run them.
    /// </summary>
    private readonly List<Action> postLoadActions = [];

    // Nearly every identifier of a document names one of a few revisions, which need not be copied for each.
    private readonly Dictionary<string, string> revisions = [];
    /// <summary>
    /// Set by RequireVersion. Until then it is 0.0 and both properties below are false, so nothing
    /// that depends on the version may be read earlier.
    /// </summary>
    private VaxelVersion version;

    /// <summary>Identifiers are written "id;revision", and arrows have colours.</summary>
    private bool SinceMinor5 => version.Minor >= 5;

    /// <summary>The root's attributes stand on "Steps", and explosions nest.</summary>
    private bool SinceMinor6 => version.Minor >= 6;

    public (BuildingInstruction Instruction, VaxelVersion Version) CreateBuildingInstruction(DocumentNode vaxel)
    {
        RequireVersion(vaxel);
        // Cameras and bricks come before the steps, which resolve cameraRef, brickRef and the like
        // on the spot.
        ReadCameras(vaxel);
        ReadBricks(vaxel);
        List<BrickGroupSystem> groupSystems = ReadGroupSystems(vaxel);

        DocumentNode element = vaxel.SelectRequiredNode("BuildingInstruction");
        var instruction = new BuildingInstruction
        {
            Name = vaxel.ReadString("name"),
            Metas = ReadMetas(vaxel),
            Behaviors = ReadBehaviors(element),
            BrickGroupsSystems = groupSystems,
        };

        DocumentNode steps = element.Element("Steps");
        // From minor 6 "Steps" is read like any other sub-build, behaviours included. Before that
        // the attributes come from "BuildingInstruction", and the behaviours there go to the
        // instruction alone, not to its root sub-build.
        if (SinceMinor6)
        {
            ReadSubuild(instruction.RootSubBuild, steps, parent: null);
        }
        else
        {
            ReadSubBuildAttributes(instruction.RootSubBuild, element);
            ReadSteps(steps, instruction.RootSubBuild);
        }

        // Must follow the last step, as a multi-build may name a master that stands after it.
        postLoadActions.ForEach(action => action());
        return (instruction, version);
    }

    public (Model Model, VaxelVersion Version) CreateModel(DocumentNode vaxel)
    {
        RequireVersion(vaxel);
        ReadBricks(vaxel);
        var model = new Model
        {
            Bricks = loaded.GetBricks(),
            BrickGroupsSystems = ReadGroupSystems(vaxel),
            Name = vaxel.ReadString("name"),
            Metas = ReadMetas(vaxel),
        };

        return (model, version);
    }

    /// <summary>
    /// Each child of "Meta" becomes one entry, named after the node itself.
    /// </summary>
    private static List<Meta> ReadMetas(DocumentNode vaxel) =>
        [.. vaxel.Element("Meta").ChildNodes.Select(node => new Meta { Name = node.Name, Attributes = node.Attributes })];

    private static List<Behavior> ReadBehaviors(DocumentNode owner) => TryReadBehaviors(owner, out List<Behavior>? behaviors) ? behaviors : [];

    /// <returns>False for an element without behaviours, whose object keeps its own empty list and so makes none in vain.</returns>
    private static bool TryReadBehaviors(DocumentNode owner, out List<Behavior> behaviors)
    {
        // A missing child is the Absent node, not null. The list is then null and the result
        // false, so a caller must test the result before using the list.
        DocumentNode element = owner.Element("Behaviors");
        behaviors = element == DocumentNode.Absent
            ? null!
            : [.. element.ChildNodes.Select(node => new Behavior { Name = node.Name, Attributes = node.Attributes })];
        return element != DocumentNode.Absent;
    }

    private void RequireVersion(DocumentNode vaxel)
    {
        version = new VaxelVersion(vaxel);
        // Both bounds are included: 5.4 and 5.9 pass, while 5.3, 5.10 and 6.4 throw.
        if (version is not { Major: 5, Minor: >= 4 and <= 9 })
        {
            throw new VersionException(version.Major, version.Minor);
        }
    }

    private void ReadCameras(DocumentNode vaxel)
    {
        foreach (DocumentNode element in vaxel.Element("Cameras").Elements("Camera"))
        {
            int refId = element.ReadRefId();
            CameraInfo camera = loaded.AddCamera(refId);
            camera.Name = element.ReadString("name");
            camera.Orthographic = element.ReadBoolean("orthographic");
            try
            {
                camera.Distance = element.ReadFloat("distance");
                camera.Transformation = element.ReadTransformation();
                camera.OrthographicSize = element.ReadFloat("orthographicSize");
                camera.HorizontalFieldOfView = element.ReadFloat("fieldOfView");
            }
            catch (AbsurdValueException error) when (error.Holder is null)
            {
                // Names the camera whose number was out of bounds, such as "Camera 3". A Holder
                // that is already set is kept.
                error.Holder = $"Camera {refId}";
                throw;
            }
        }
    }

    /// <param name="revisionName">The attribute that holds the revision in minor 4, if any.</param>
    private Identifier ReadIdentifier(DocumentNode element, string idName, string? revisionName)
    {
        // In minor 4 the id is a plain number and the revision has an attribute of its own. Where
        // the caller knows no such attribute, as for part variants, the revision is null.
        if (!SinceMinor5)
        {
            string? revision = revisionName is not null && element.TryRead(revisionName, out ReadOnlySpan<char> stated) ? Revision(stated) : null;
            return new Identifier(element.ReadInt(idName), revision);
        }

        // A missing attribute gives the default identifier, whose id of 0 names nothing.
        if (!element.TryRead(idName, out ReadOnlySpan<char> text))
        {
            return default;
        }

        // Exactly one separator is required: "3001;2" gives id 3001 and revision "2", while "3001"
        // and "3001;2;1" throw.
        if (text.Count(';') != 1)
        {
            throw new FormatException($"Invalid identifier {text}");
        }

        int separator = text.IndexOf(';');
        return new Identifier(GenericParser.ParseInt(text[..separator]), Revision(text[(separator + 1)..]));
    }

    private string Revision(ReadOnlySpan<char> text)
    {
        // The lookup compares the span itself, so a string is made only for a revision not met
        // before, and later identifiers share it.
        Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> known = revisions.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!known.TryGetValue(text, out string? revision))
        {
            revision = text.ToString();
            known[text] = revision;
        }

        return revision;
    }

    /// <summary>
    /// Null tells an absent attribute apart, where ReadIdentifier would give an id of 0 from minor
    /// 5 on.
    /// </summary>
    private Identifier? ReadOptionalIdentifier(DocumentNode element, string idName, string? revisionName) =>
        element.Has(idName) ? ReadIdentifier(element, idName, revisionName) : null;

    /// <summary>
    /// In minor 4 the colour is null even if the attribute is present.
    /// </summary>
    private Arrow.VisualDesign ReadArrowDesign(DocumentNode element, string styleName, string colourName) => new()
    {
        Style = element.ReadOptionalInt(styleName),
        ColorId = SinceMinor5 ? element.ReadOptionalInt(colourName) : null,
    };
}
