/*
 * Turns the list of bricks that a subclass supplies into drafts to load, and adds one draft for
 * the path's explosions. ReadRecipe has to run before PopulateDataEntities, which puts the
 * explosion draft it made at the end of the load list.
 */
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Loads some bricks of a path, each distinct one once, and the variant parts that the path's explosions show.</summary>
public abstract class BricksDraft(AssetProvider provider, SubBuild pathBi, bool interruptOnFail) : CompoundEntity(provider, interruptOnFail)
{
    public SubBuild PathBI => pathBi;

    public ExplosionsDraft? ExplosionDraft { get; private set; }

    /// <summary>The draft that draws each brick.</summary>
    public OrderedDictionary<Brick, BrickDraft> PathBricksMap { get; } = [];

    protected abstract IReadOnlyList<Brick> Bricks { get; }

    public override float Progress() => RequestOperator.GetNormalizedEntityProgress(dataEntities);

    public override void ReadRecipe() => ExplosionDraft = new ExplosionsDraft(assetProvider, pathBi);

    public override void PopulateDataEntities()
    {
        try
        {
            foreach (Brick brick in Bricks)
            {
                // Bricks with equal tags share a draft: three bricks with two tags give three map
                // entries but two drafts.
                string tag = brick.ResourceTag();
                if (!BrickStore.GetBrickDraft(tag, out BrickDraft? draft))
                {
                    BrickStore.AddBrickDraft(tag, draft = CreateDraft(brick));
                }

                PathBricksMap[brick] = draft;
            }
        }
        finally
        {
            // Runs even if a draft can't be created, so that sharing stays within this one call.
            BrickStore.ClearStore();
        }

        dataEntities = [.. PathBricksMap.Values.Distinct(), ExplosionDraft];
    }

    protected virtual BrickDraft CreateDraft(Brick brick) => new(assetProvider, brick);
}
