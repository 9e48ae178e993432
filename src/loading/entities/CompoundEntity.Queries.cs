namespace Base;

public abstract partial class CompoundEntity
{
    /// <summary>Appends the bundle assets among the data entities, nested ones included. Base entities are not searched.</summary>
    public static void CollectBundleAssetRecursively(CompoundEntity entity, List<BundleAsset> bundles)
    {
        foreach (Entity? entry in entity.dataEntities ?? [])
        {
            if (entry is BundleAsset bundle)
            {
                bundles.Add(bundle);
            }
            else if (entry is CompoundEntity nested)
            {
                CollectBundleAssetRecursively(nested, bundles);
            }
        }
    }

    public Entity?[]? GetBaseEntities() => baseEntities;

    public Entity?[]? GetDataEntities() => dataEntities;

    public List<Entity?> GetAllSubEntities() => [.. baseEntities ?? [], .. dataEntities ?? []];

    /// <summary>The first in the order of <see cref="CollectBundleAssetRecursively"/>. Each brick of a path asks once for each part.</summary>
    public BundleAsset? GetBundleAssetWithID(string id)
    {
        foreach (Entity? entry in dataEntities ?? [])
        {
            if (entry is BundleAsset bundle)
            {
                if (bundle.Args.ID == id)
                {
                    return bundle;
                }
            }
            else if (entry is CompoundEntity nested && nested.GetBundleAssetWithID(id) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void CollectAssets<T>(Entity?[]? entities, HashSet<T> found)
        where T : Entity
    {
        foreach (Entity? entity in entities ?? [])
        {
            if (entity is T match)
            {
                found.Add(match);
            }
            else if (entity is CompoundEntity nested)
            {
                CollectConstituentEntities(found, nested);
            }
        }
    }

    /// <summary>Adds every base and data entity of one kind, at any depth below the target (by default this compound).</summary>
    public void CollectConstituentEntities<T>(HashSet<T> found, CompoundEntity? target = null)
        where T : Entity
    {
        target ??= this;
        CollectAssets(target.baseEntities, found);
        CollectAssets(target.dataEntities, found);
    }
}
