using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Loads the bricks that lie in no bag, which the bag scene shows beside the first one.</summary>
public sealed class LooseBricksDraft(AssetProvider provider, IReadOnlyList<Brick> looseBricks, SubBuild pathBi, bool interruptOnFail)
    : BricksDraft(provider, pathBi, interruptOnFail)
{
    protected override IReadOnlyList<Brick> Bricks => looseBricks;

    public override void PopulateBaseEntities() => baseEntities = [];
}
