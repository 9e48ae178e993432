/*
 * Requests the brick geometry for the variants that the path's steps name. ReadRecipe collects
 * those variants and PopulateDataEntities turns them into assets, so without the first call the
 * load list comes out empty.
 */
using System.Globalization;
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Loads the shapes that parts take on while an explosion shows them.</summary>
public sealed class ExplosionsDraft(AssetProvider provider, SubBuild pathBi) : CompoundEntity(provider, interruptOnFail: true)
{
    private List<Identifier> _variants = [];

    public SubBuild PathBI => pathBi;

    public override float Progress() => RequestOperator.GetNormalizedEntityProgress(dataEntities);

    public override void PopulateBaseEntities() => baseEntities = [];

    public override void ReadRecipe() => _variants = pathBi.GetVariantsInSteps();

    public override void PopulateDataEntities()
    {
        // The invariant culture keeps an id's text the same on every system; a variant without a
        // revision passes an empty one.
        IEnumerable<(string, string)> shapes = _variants.Select(variant => (variant.Id.ToString(CultureInfo.InvariantCulture), variant.Revision ?? ""));
        dataEntities = [.. AssetCache.GetAddBundleAssets<BrickGeometryAsset>(assetProvider, shapes).Distinct()];
    }
}
