/*
 * Creates a generator from a registered template and guards it with a state that opens once
 * initialization succeeds. An accepted order becomes a draft, is loaded by ModelGenerator, and is
 * remembered in _draftMap under its finished model. The ModelInstance added to that model calls
 * UnloadDraft when it is destroyed; UnloadModel reaches the same method directly. UnloadDraft
 * consults _draftMap to keep archives that other models need.
 */
namespace Base;

/// <summary>Takes orders for models, and gives their assets back when no other model still draws them.</summary>
public sealed class ModelGeneratorService : Component
{
    public const string GENERATOR_TEMPLATE = "TOVOModelGenerator";

    /// <summary>
    /// Static, so services share it and the latest OnBaseInit decides for them all.
    /// </summary>
    private static ServiceState _state;

    private readonly Dictionary<SceneObject, ModelDraft> _draftMap = [];

    static ModelGeneratorService() => AppRun.Ended += () => _state = ServiceState.Starting;

    public enum ServiceState
    {
        Starting,
        InitSuccess,
        InitFail,
    }

    public required ModelGenerator ModelGenerator { get; init; }

    /// <param name="initSuccess">Hears whether the generator could be set up. Orders placed before that fail.</param>
    public static ModelGeneratorService CreateInstance(ModelGeneratorConfiguration config, Action<bool>? initSuccess)
    {
        // The default is written into the caller's own configuration object.
        config.offlineConfigPath ??= "Base_ExampleConfig";
        ModelGeneratorService service = AssetCache.GetLazyLoadResourceEntity<Template<ModelGeneratorService>>(GENERATOR_TEMPLATE)!.Create();
        // OnBaseInit comes first in the combined delegate, so the state is already set when
        // initSuccess runs and may place an order.
        service.ModelGenerator.Initialize(config, service.OnBaseInit + initSuccess);
        return service;
    }

    public void OnBaseInit(bool success) => _state = success ? ServiceState.InitSuccess : ServiceState.InitFail;

    /// <param name="finishedModelCallback">Receives the model, or null when the order failed.</param>
    /// <param name="finishedDraftCallback">Receives the draft at once, for following its progress.</param>
    public void PlaceModelOrder(
        string url, LoadMethod method, Action<SceneObject?> finishedModelCallback, Action<ModelDraft>? finishedDraftCallback,
        string? skuId, string? vxId)
    {
        if (_state != ServiceState.InitSuccess)
        {
            TOVOLogger.LogWarning("ModelGenerator not initialized!");
            finishedModelCallback(null);
            return;
        }

        ModelDraft draft = ModelGenerator.MakeModel(method, url, skuId, vxId);
        ModelGenerator.LoadModel(draft, model =>
        {
            if (model is null)
            {
                // A failed order never enters _draftMap, so its assets are given back here, before
                // the caller hears null.
                UnloadDraft(draft);
            }
            else
            {
                _draftMap[model] = draft;
                // Added only after the build, because ModelInstance gathers material names from
                // the model's renderers when it is created.
                model.Add(new ModelInstance { Draft = draft, UnloadCompoundEntity = UnloadDraft });
            }

            finishedModelCallback(model);
        });
        // Refused orders return earlier and never reach this callback.
        finishedDraftCallback?.Invoke(draft);
    }

    public void UnloadModel(SceneObject model)
    {
        // Removing the entry makes a second call for the same model do nothing.
        if (_draftMap.Remove(model, out ModelDraft? draft))
        {
            UnloadDraft(draft);
        }
    }

    /// <summary>Spares every archive that another model uses.</summary>
    public void UnloadDraft(CompoundEntity draft)
    {
        // The draft may still be in the map, so it is left out. If A uses archives 1 and 2 and B
        // uses 2 and 3, unloading A spares 2 and 3 and unloads only 1.
        var spared = _draftMap.Values.Where(other => other != draft).SelectMany(BundleAssetsOf).ToHashSet();
        if (spared.Count == 0)
        {
            draft.UnloadResources();
            return;
        }

        // A sticker's meshes and image belong to its sheet, although each draft wraps them in assets of its own.
        foreach (StickerDraft sticker in (draft.GetDataEntities() ?? []).OfType<StickerDraft>())
        {
            // Applies only to a sticker with exactly one base entity, a sheet that is itself
            // spared.
            if (sticker.GetBaseEntities() is [BundleAsset sheet] && spared.Contains(sheet))
            {
                spared.UnionWith(BundleAssetsOf(sticker));
            }
        }

        foreach (BundleAsset? asset in BundleAssetsOf(draft).Except(spared))
        {
            asset.UnloadResources();
        }

        (draft as ModelDraft)?.SetBrickDraftsState(EntityStatus.Init);
    }

    public void UnloadAllModels()
    {
        foreach (ModelDraft draft in _draftMap.Values)
        {
            draft.UnloadResources();
        }

        AssetCache.ClearCache(unloadAllDraftResources: true);
    }

    /// <summary>
    /// Takes no order or draft, so it cannot be limited to a single order.
    /// </summary>
    public void CancelModelOrders() => RequestOperator.Instance.StopDownloads();

    internal static void Register() => PackagedResources.Register(
        AssetCache.LAZY_LOADING_PATH + GENERATOR_TEMPLATE,
        () => new Template<ModelGeneratorService>(() =>
        {
            var owner = new SceneObject(GENERATOR_TEMPLATE);
            // The inner Attach runs first, so the service receives a generator that sits on the
            // same owner.
            return owner.Attach(new ModelGeneratorService { ModelGenerator = owner.Attach(new ModelGenerator()) });
        }));

    protected override void OnCreated() => Owner.MakePersistent();

    private static HashSet<BundleAsset> BundleAssetsOf(CompoundEntity draft)
    {
        // A set, so an archive shared by several bricks is listed and unloaded once.
        HashSet<BundleAsset> assets = [];
        draft.CollectConstituentEntities(assets);
        return assets;
    }
}
