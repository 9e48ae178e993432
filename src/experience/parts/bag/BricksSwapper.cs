/*
 * Puts copies of one bag's bricks into the bag and throws them out when it bursts. Setup supplies
 * the bricks and must come before SetupBricks, which otherwise finds none; SetBrickBag ties the
 * burst to the bag's event. Each copy carries a jiggler, listed here from the fill until the
 * burst.
 */
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Fills the bag with copies of its bricks, one on each placeholder below this object.</summary>
public sealed class BricksSwapper : Component
{
    private readonly List<BrickJiggler> _jiggleBricks = [];
    private List<SceneObject> _bricksList = [];
    private IEnumerable<KeyValuePair<Brick, StepBrick>> _brickMap = [];

    public required BrickBagData brickBagData { get; init; }

    public required SceneObject bagOpenInstance { get; init; }

    public required SceneObject plasticBagObject { get; init; }

    public required SceneObject bagOpenFxObject { get; init; }

    public required Renderer bagRenderer { get; init; }

    public required BrickJigglerData brickJigglerData { get; init; }

    /// <summary>The inside of the bag.</summary>
    public required BoxCollider bagBoxCollider { get; init; }

    public int maxBricksInBags { get; init; } = 100;

    /// <summary>A copy that is drawn plainly, also where the brick itself is a ghost or outlined just now.</summary>
    public static SceneObject HiddenCopyOf(StepBrick brick)
    {
        SceneObject copy = brick.Owner.Copy().Inactive();
        foreach (Renderer renderer in copy.GetAllInChildren<Renderer>(includeInactive: true))
        {
            // A missing material compares as false, so such a part goes to the opaque layer.
            bool isTransparent = renderer.SharedMaterial?.Queue >= RenderQueue.Transparent;
            renderer.Owner.Layer = isTransparent ? RenderingLayers.TRANSPARENT_LAYER : RenderingLayers.OPAQUE_LAYER;
        }

        return copy;
    }

    public void Setup(PathInfo pathinfo) => _brickMap = pathinfo.BricksMap;

    public void SetBrickBag(BrickBag brickBag) => brickBag.ActualExplosionStartedEvent += OnExplodeBagStartedEvent;

    /// <summary>
    /// Takes the smallest colour group first and cuts off at the maximum: with 100 allowed, 3 red
    /// and 120 grey bricks give 3 red and 97 grey.
    /// </summary>
    public void SetupBricks(uint bagNumber)
    {
        // Rare colours come first, so that a full bag never crowds them out.
        IEnumerable<StepBrick> contents = _brickMap
            .Where(entry => entry.Value.Bag?.Number == bagNumber && !entry.Key.IsStickerBrick())
            .Select(entry => (Brick: entry.Value, entry.Value.Owner.GetInChildren<Renderer>()?.SharedMaterial?.Colour))
            .Where(candidate => candidate.Colour is not null)
            .GroupBy(candidate => candidate.Colour, candidate => candidate.Brick)
            .OrderBy(colour => colour.Count())
            .SelectMany(colour => colour)
            .Take(maxBricksInBags);

        _bricksList.ForEach(placeholder => placeholder.SetActive(false));
        _jiggleBricks.Clear();
        foreach (StepBrick brick in contents)
        {
            // The number of jigglers so far is the next index, and placeholders are used again
            // when they run out: with 5, the seventh brick gets 6 % 5 = 1. Filling needs at least
            // one placeholder.
            SceneObject placeholder = _bricksList[_jiggleBricks.Count % _bricksList.Count];
            SceneObject copy = HiddenCopyOf(brick);
            // Beside the placeholder, not under it, since an inactive parent would hide the copy.
            placeholder.Parent!.Add(copy);
            (copy.Position, copy.Rotation) = (placeholder.Position, placeholder.Rotation);

            BrickJiggler jiggler = copy.Attach(new BrickJiggler());
            // No data is set yet, so Toss starts at its default depth of 50.
            jiggler.Toss();
            (jiggler.brickJigglerData, jiggler.BagBoxCollider) = (brickJigglerData, bagBoxCollider);
            _jiggleBricks.Add(jiggler);
            // Last, because the jiggler reads its data and the collider when it starts.
            copy.SetActive(true);
        }
    }

    public void OnExplodeBagStartedEvent()
    {
        // A jiggler destroys its object when hidden, as happens to a brick too large for the bag,
        // so dead entries are skipped.
        _jiggleBricks.ForEach(jiggler => jiggler.IfAlive()?.EnablePhysics(true));
        _jiggleBricks.Clear();
    }

    protected override void OnCreated()
    {
        Register(this);
        _bricksList = Owner.Descendants().FindAll(item => item.Get<MeshRenderer>() is not null);
    }

    protected override void OnDestroyed() => Register(null);

    private void Register(BricksSwapper? filler)
    {
        brickBagData.bricksSwapper = filler;
        brickBagData.bagOpenInstance = filler?.bagOpenInstance;
        brickBagData.bagRenderer = filler?.bagRenderer;
        brickBagData.plasticBagObject = filler?.plasticBagObject;
        brickBagData.bagOpenFx = filler?.bagOpenFxObject;
    }
}
