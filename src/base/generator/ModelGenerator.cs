/*
 * Takes a model document to a scene object through a chain of callbacks. Initialize sets up the
 * endpoints and the provider and loads the configuration, plus the manifest when bricks come from
 * the web; MakeModel then needs that provider to create a draft. LoadModel schedules the draft and
 * hands a complete one to BuildModel, which adds its bricks one at a time. Downloads pass through
 * Schedule, and TryRead turns reading errors into a false status. SceneMap is static, so
 * generators share it.
 */
using System.Xml;
using Tovo.Vaxel;

namespace Base;

/// <summary>The smallest application on the base layer: it turns a model document into a model in the scene.</summary>
public sealed class ModelGenerator : TOVOApplication
{
    private const int DownloadPriority = 1;

    /// <summary>
    /// The handler is bound to one dictionary, which holds because SceneMap has no setter and its
    /// initializer runs before this body.
    /// </summary>
    static ModelGenerator() => AppRun.Ended += SceneMap.Clear;

    /// <summary>The object of each brick of the model that was built last.</summary>
    public static Dictionary<Brick, SceneObject> SceneMap { get; } = [];

    public override string AppName => "Base";

    public new BaseAssetProvider? Provider => provider as BaseAssetProvider;

    /// <returns>Null, with nothing left in the scene, when any brick cannot be built.</returns>
    public static SceneObject? BuildModel(ModelDraft modelDraft, string name)
    {
        var root = new SceneObject(name);
        try
        {
            // All stops at the first brick that fails. An empty map passes, giving a root without
            // children.
            if (modelDraft.BricksMap.All(entry => TryAddBrick(root, entry.Key, entry.Value)))
            {
                return Scene.Add(root);
            }
        }
        catch (Exception error)
        {
            DebugLog.Debug(error.ToString());
            DebugLog.Warning("The model could not be built from its document.");
        }

        // A refused brick and an exception both end here. Entries made so far would point to
        // bricks under the discarded root.
        SceneMap.Clear();
        root.DestroyNow();
        return null;
    }

    public static IEnumerable<Wait> UnloadResourcesDelayed()
    {
        yield return Wait.Seconds(0.3f);
        Gpu.UnloadUnused();
        GC.Collect();
    }

    /// <param name="status">Hears once whether the configuration, and the manifest if one is needed, could be loaded.</param>
    public void Initialize(ModelGeneratorConfiguration config, Action<bool> status)
    {
        // The provider receives this object while it has no configured endpoints;
        // ReadConfiguration adds them to the same instance.
        endpoints = new BaseEndpoints();
        var source = new ModelGeneratorAssetProvider(
            config.bootstrapLoadMethod, config.modelResourcesLoadMethod, config.backend, Manifest, endpoints);
        provider = source;
        BrickGeometryAsset.OffsetDecorationSurfaces = true;
        BrickGeometryAsset.ScaleDownBricks = false;

        Load(source.ConfigurationAsset(null, config.offlineConfigPath), asset => ReadConfiguration(asset), configured =>
        {
            // The manifest waits for a readable configuration. For other load methods, or after a
            // failure, the configuration's own result is reported.
            if (configured && config.modelResourcesLoadMethod == LoadMethod.WEB)
            {
                Load(source.BundleManifestAsset(null), asset => Manifest!.LoadFromAsset((XmlAsset)asset), status);
            }
            else
            {
                status(configured);
            }
        });
    }

    public override XmlNode? ReadConfiguration(Asset configuration)
    {
        XmlDocument document = ((XmlAsset)configuration).XmlText!.GetXmlDocument();
        // Each child element becomes one endpoint, its local name the key and its text the value.
        foreach (XmlNode endpoint in document.SelectNodes("configuration/endpoints/*")!)
        {
            endpoints!.AddEndpoint(endpoint.LocalName, endpoint.InnerText);
        }

        return null;
    }

    public ModelDraft MakeModel(LoadMethod loadMethod, string vaxelUrl, string? skuId, string? vxId) =>
        new(provider!, loadMethod, vaxelUrl, skuId, vxId);

    /// <param name="callback">Receives the model, or null.</param>
    public void LoadModel(ModelDraft modelDraft, Action<SceneObject?> callback)
    {
        // Cleared before the download, so a failed load leaves no bricks of the previous model
        // behind.
        SceneMap.Clear();
        Schedule(modelDraft, loaded =>
        {
            if (!loaded)
            {
                modelDraft.CacheFailedAssets();
            }

            callback(loaded ? BuildModel(modelDraft, "Model") : null);
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Initialize passes this manifest to the provider and later fills it, so it must exist
        // first.
        Manifest = new BundleManifest();
        AssetCache.AddTypeToAssetCache<CompoundDecorationAsset>();
        AssetCache.AddTypeToAssetCache<StickerSheetAsset>();
    }

    private static void Schedule(Entity entity, Action<bool> done) =>
        RequestOperator.Instance.ScheduleSingle(entity, (status, _) => done(status == EntityStatus.Complete), DownloadPriority);

    /// <summary>A document that arrives but cannot be read counts as a failure too.</summary>
    private static void Load(Asset? asset, Action<Asset> read, Action<bool> done)
    {
        if (asset is null)
        {
            done(false);
            return;
        }

        // The document is read only after a complete download, and done hears one combined result.
        Schedule(asset, loaded => done(loaded && TryRead(asset, read)));
    }

    private static bool TryRead(Asset asset, Action<Asset> read)
    {
        try
        {
            read(asset);
            return true;
        }
        catch (Exception error)
        {
            DebugLog.Debug(error.ToString());
            DebugLog.Warning("A downloaded document could not be read.");
            return false;
        }
    }

    private static bool TryAddBrick(SceneObject root, Brick brick, BrickDraft? draft)
    {
        if (draft is null)
        {
            // A brick without a draft is skipped and counts as success, so the rest of the model
            // is still built.
            TOVOLogger.LogWarning("Could not locate brick draft '{0}' for brick ID ->", brick.Design.Id);
            return true;
        }

        // Counts bricks already attached, so skipped ones use no number: if the first is skipped,
        // the second gets index 0 and sets the root's pose.
        int index = root.Children.Count;
        var brickObject = new SceneObject($"{BrickDraft.AssetId(brick.Design)}-{index}");
        if (!brickObject.Attach(new SceneBrick()).Setup(draft, brick, useFirstPart: true, isModelBrick: true))
        {
            return false;
        }

        if (index == 0)
        {
            (root.Position, root.Rotation) = (brickObject.Position, brickObject.Rotation);
        }

        brickObject.SetParent(root);
        SceneMap[brick] = brickObject;
        return true;
    }
}
