namespace Tovo.Vaxel.Reading;

/// <summary>The objects of one read by refID. Each kind has a number space of its own, in which -1 names nothing.</summary>
internal sealed class LoadMap
{
    private readonly Dictionary<int, CameraInfo> cameras = [];
    private readonly OrderedDictionary<int, Brick> bricks = [];
    private readonly Dictionary<int, Part> parts = [];
    private readonly Dictionary<int, Bone> bones = [];
    private readonly Dictionary<int, SubBuild> subBuilds = [];
    private readonly Dictionary<int, Explode> explodes = [];
    private readonly Dictionary<int, Step> steps = [];

    /// <summary>Makes room for this many bricks, and as many parts and bones, so that the maps are not copied as they grow.</summary>
    public void ExpectBricks(int count)
    {
        bricks.EnsureCapacity(count);
        parts.EnsureCapacity(count);
        bones.EnsureCapacity(count);
    }

    public CameraInfo AddCamera(int refId) => Add(cameras, refId, new CameraInfo());

    public Brick AddBrick(int refId) => Add(bricks, refId, new Brick());

    public Part AddPart(int refId) => Add(parts, refId, new Part());

    public Bone AddBone(int refId) => Add(bones, refId, new Bone());

    public SubBuild AddSubBuild(int refId) => Add(subBuilds, refId, new SubBuild());

    public Explode AddExplode(int refId) => Add(explodes, refId, new Explode());

    public Step AddStep(int refId) => Add(steps, refId, new Step());

    public CameraInfo? GetCamera(int refId) => Get(cameras, refId, "camera");

    public Brick? GetBrick(int refId) => Get(bricks, refId, "brick");

    /// <summary>A brick that a step names; the message of a missing one says which step.</summary>
    public Brick? GetBrick(int refId, int stepRef, string? stepName) => refId == GenericParser.NoReference || bricks.ContainsKey(refId)
        ? GetBrick(refId)
        : throw new FormatException(
            $"{(stepName is null ? $"Step {stepRef}" : $"Step {stepRef} ({stepName})")} names brick {refId}, which the document does not hold.");

    public Part? GetPart(int refId) => Get(parts, refId, "part");

    public Bone? GetBone(int refId) => Get(bones, refId, "bone");

    public SubBuild? GetSubBuild(int refId) => Get(subBuilds, refId, "sub-build");

    public Explode? GetExplode(int refId) => Get(explodes, refId, "explosion");

    /// <summary>In document order.</summary>
    public List<Brick> GetBricks() => [.. bricks.Values];

    // The item is made by the caller: "new T()" would go through reflection, for each of thousands.
    private static T Add<T>(IDictionary<int, T> items, int refId, T item)
    {
        if (refId == GenericParser.NoReference)
        {
            throw new FormatException("Invalid refId: -1");
        }

        items.Add(refId, item);
        return item;
    }

    private static T? Get<T>(IDictionary<int, T> items, int refId, string kind)
        where T : class => refId == GenericParser.NoReference ? null
        : items.TryGetValue(refId, out T? item) ? item
        : throw new FormatException($"There is no {kind} with refID {refId}.");
}
