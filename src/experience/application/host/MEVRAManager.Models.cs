/*
 * Lets a host work with the loaded product by model and path name: list them, read or reset
 * progress, and open a path directly. Lookups go through FindModel on the loaded draft, so before
 * a product is loaded the lists are empty and progress is 0. Opening a path checks the names,
 * opens the screens, gets the model's file if needed, and then loads the model before the path.
 */
namespace MEVRA;

public sealed partial class MEVRAManager
{
    public List<string> GetSubmodelsNames() => [.. _loadedSkuDraft?.Submodels.Select(model => model.Name) ?? []];

    public List<string> GetPathsNames(string submodelName) => [.. FindModel(submodelName)?.Paths.Select(path => path.PathName) ?? []];

    /// <summary>The mean over the model's paths, from 0 to 1; 0 for a model that the product does not have.</summary>
    public float GetSubmodelProgress(string submodelName) =>
        ProgressOf(FindModel(submodelName)).Select(path => path.Progress).DefaultIfEmpty().Average();

    /// <summary>Opened bags stay recorded.</summary>
    public void ResetSubmodelProgress(string submodelName)
    {
        // An unknown name changes nothing and saves nothing.
        if (FindModel(submodelName) is { } model)
        {
            ResetPaths(model);
            // Saving follows the reset, so that the cleared values are what gets stored.
            App.BiProgressTracker.SaveSkuProgress("");
        }
    }

    public void ResetAllSkuProgress()
    {
        if (_loadedSkuDraft is not null)
        {
            _loadedSkuDraft.Submodels.ForEach(ResetPaths);
            // Unlike the reset of a single model, this also forgets the opened bags.
            App.BiProgressTracker.ClearBagsProgress();
            App.BiProgressTracker.SaveSkuProgress("");
        }
    }

    /// <summary>Opens the screens and goes straight into a path; an empty path name takes the model's first.</summary>
    public void LoadPathFromSubmodel(string? pathName, string submodelName, bool soundOn)
    {
        SetAudioState(soundOn);
        // Both names are resolved before LoadMevra, so a wrong one throws to the caller before any
        // screen opens.
        Submodel model = FindModel(submodelName)
            ?? throw new ArgumentException($"The product has no model \"{submodelName}\".", nameof(submodelName));
        Submodel.Path path = model.Paths.Find(entry => string.IsNullOrEmpty(pathName) || entry.PathName == pathName)
            ?? throw new ArgumentException($"The model has no path \"{pathName}\".", nameof(pathName));
        LoadMevra(() =>
        {
            // Web loading requests no file here and goes straight on; other methods request the
            // model's file and continue with its status.
            if (_mevraArgs.LoadMethod == LoadMethod.WEB)
            {
                Open(EntityStatus.Complete);
            }
            else
            {
                LoadSubmodelVAXEL(model, (status, _) => Open(status));
            }
        });

        void Open(EntityStatus fileStatus)
        {
            // The order counts: a file that didn't complete skips LoadSubModel, and a model that
            // fails to load skips the path.
            if (fileStatus == EntityStatus.Complete && App.LoadSubModel(model))
            {
                App.LoadPath(path);
            }
        }
    }

    public void LoadSubmodelVAXEL(Submodel model, EntityResultHandler? finished)
    {
        string skuId = App.SkuDraft.Must().SkuId;
        Asset? asset = App.Provider.SubmodelAsset($"{skuId}_{model.Name}.vaxel", skuId);
        model.VaxelAsset = asset as XmlAsset;
        // When no asset is found, an empty one is scheduled in its place, so the request still
        // goes through the operator with the caller's handler.
        RequestOperator.Instance.ScheduleSingle(asset ?? new XmlAsset(null, null), finished, priority: 1);
    }

    /// <summary>
    /// A null or untracked model gives an empty list, so callers need no check. Progress values of
    /// 1, 0.5 and 0 average to 0.5; for an empty list DefaultIfEmpty supplies the 0, as Average
    /// alone would throw.
    /// </summary>
    private static List<PathProgress> ProgressOf(Submodel? model) =>
        model is null ? [] : App.BiProgressTracker.GetSubmodelProgress(model)?.pathsProgressList ?? [];

    private static void ResetPaths(Submodel model) => ProgressOf(model).ForEach(path => path.ResetProgress());

    /// <summary>
    /// The match is exact, including case, and the first model of that name wins.
    /// </summary>
    private Submodel? FindModel(string name) => _loadedSkuDraft?.Submodels.Find(model => model.Name == name);
}
