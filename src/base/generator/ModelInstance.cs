namespace Base;

/// <summary>Sits on a generated model: counts its materials while it lives, and has its draft unloaded when it goes.</summary>
public sealed class ModelInstance : Component
{
    private List<string> _materialNames = [];

    public required CompoundEntity Draft { get; init; }

    public Action<CompoundEntity>? UnloadCompoundEntity { get; init; }

    protected override void OnCreated()
    {
        // The shared materials, not private copies: the cache holds them under these names, and the bricks keep sharing them.
        _materialNames = [.. Owner.GetAllInChildren<Renderer>(includeInactive: true)
            .SelectMany(renderer => renderer.SharedMaterials, (_, material) => material.Name)];
        _materialNames.ForEach(name => AssetAndResourceReferenceCount.Increment(name));
    }

    protected override void OnDestroyed()
    {
        _materialNames.ForEach(name => AssetAndResourceReferenceCount.Decrement(name));
        UnloadCompoundEntity?.Invoke(Draft);
        AssetCache.PruneMaterialsCache();
    }
}
