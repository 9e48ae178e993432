/*
 * Keeps a scene-wide list of foil parts: each helper enters itself in the manager's list when
 * created and leaves it when destroyed, and the manager is made when first asked for.
 */
namespace Base;

/// <summary>Marks a foil part, and names its three renderers.</summary>
public sealed class FoilBrickHelper : Component
{
    public required Renderer Shell { get; init; }

    public required Renderer Front { get; init; }

    public required Renderer Back { get; init; }

    protected override void OnCreated() => FoilBrickManager.Register(this);

    protected override void OnDestroyed() => FoilBrickManager.Unregister(this);
}

/// <summary>Lists the foil parts in the scene.</summary>
public sealed class FoilBrickManager : Component
{
    private static FoilBrickManager? _instance;

    private readonly List<FoilBrickHelper> foilBrickList = [];

    public static FoilBrickManager Instance =>
        _instance = _instance.IfAlive() ?? Scene.Create("FoilBrickManager").Attach(new FoilBrickManager());

    public IReadOnlyList<FoilBrickHelper> FoilBricks => foilBrickList;

    public static void Register(FoilBrickHelper foilBrickHelper) => Instance.foilBrickList.Add(foilBrickHelper);

    /// <summary>
    /// Goes through the field and not through Instance, so that a foil's destruction can't create a
    /// manager just to remove something from it.
    /// </summary>
    public static void Unregister(FoilBrickHelper foilBrickHelper) => _instance?.foilBrickList.Remove(foilBrickHelper);
}
