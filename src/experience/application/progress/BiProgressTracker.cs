using static System.FormattableString;

namespace MEVRA;

/// <summary>Owns the progress record of the visit's product and writes it to the settings store.</summary>
public sealed class BiProgressTracker
{
    public const string MEVRA_BIPROGRESS_KEY = "MEVRA_BIPROGRESS_SKU";

    /// <summary>With the product number and the user's identifier, names the percentage that a host may read.</summary>
    public const string ZOBRI_PROGRESS_KEY = "MEVRA_ZOBRI_SKU_PROGRESS";

    // Records that began from nothing, as another program held the settings for longer than the product waited: each is written only
    // once it has taken up what was stored, which it must not lower, also after its visit has ended. Until then what the child did
    // lives in memory alone, and a run that ends meanwhile says what it was.
    private static readonly List<BiProgressTracker> s_awaitingStored = [];

    private SkuProgress _currentSku = new();
    private SkuDraft? _skuDraft;
    private string? _tovoUserGuid;

    static BiProgressTracker() => AppRun.Ended += () =>
    {
        s_awaitingStored.ForEach(tracker => tracker.WarnUnsaved());
        s_awaitingStored.Clear();
    };

    private bool AwaitsStored => s_awaitingStored.Contains(this);

    public void LoadSkuProgress(SkuDraft draft)
    {
        (_skuDraft, _tovoUserGuid) = (draft, MevraApplication.Require().TovoUserGuid);
        if (KeyValueStore.IsRead)
        {
            _currentSku = Stored(draft) ?? new SkuProgress(draft);
        }
        else
        {
            // A visit of the same product before this one, still unread, goes on in this one.
            int earlier = s_awaitingStored.FindIndex(tracker => tracker._skuDraft?.SkuId == draft.SkuId);
            _currentSku = earlier < 0 ? new SkuProgress(draft) : s_awaitingStored[earlier]._currentSku;
            s_awaitingStored.RemoveAll(tracker => tracker._currentSku == _currentSku);
            s_awaitingStored.Add(this);
            KeyValueStore.WhenRead(() => TakeUpStored(draft), seconds: float.PositiveInfinity);
        }

        _currentSku.ValidateData(draft);
        SaveSkuProgress("");
    }

    /// <summary>Writes nothing before a product has been loaded, nor before what was stored of it has been read.</summary>
    public void SaveSkuProgress(string? submodelName)
    {
        if (_skuDraft is null)
        {
            return;
        }

        _currentSku.recentSubmodel = submodelName ?? "";
        if (AwaitsStored)
        {
            return;
        }

        var paths = _skuDraft.Submodels.SelectMany(model => GetSubmodelProgress(model)?.pathsProgressList ?? []).ToList();
        float mean = paths.Count == 0 ? 0 : paths.Sum(path => path.Progress) / paths.Count;
        KeyValueStore.SetInt($"{ZOBRI_PROGRESS_KEY}_{_skuDraft.SkuId}_{_tovoUserGuid}", (int)(Maths.Clamp01(mean) * 100));
        PrefsSerializer.Save(KeyOf(_skuDraft), _currentSku);
    }

    public SubmodelProgress? GetSubmodelProgress(Submodel model) => _currentSku.GetSubmodel(model);

    public PathProgress? GetPathProgress(Submodel model, Submodel.Path path) => GetSubmodelProgress(model)?.GetPath(path);

    /// <summary>A fraction, from 0 to 1: the share of finished paths in the model that is furthest along.</summary>
    public float GetCompletionPercentage() => _currentSku.GetMaxSubmodelCompletionPercentage();

    public bool IsBagOpened(int bagNumber) => _currentSku.IsBagOpened(bagNumber);

    public void BagOpened(int bagNumber)
    {
        _currentSku.BagOpened(bagNumber);
        SaveSkuProgress("");
    }

    /// <summary>The caller saves.</summary>
    public void ClearBagsProgress() => _currentSku.ClearBags();

    public void NpsCompleted()
    {
        _currentSku.NpsCompleted();
        SaveSkuProgress("");
    }

    public bool IsNpsCompleted() => _currentSku.IsNpsCompleted();

    /// <summary>Stored with the next save.</summary>
    public void LastEnteredSubmodel(string name) => _currentSku.lastSubmodelEntered = name;

    /// <summary>Stored with the next save.</summary>
    public void LastEnteredPath(string name) => _currentSku.lastPathEntered = name;

    public void GetLastEnteredSubmodelAndPath(out string submodelName, out string pathName) =>
        (submodelName, pathName) = (_currentSku.lastSubmodelEntered, _currentSku.lastPathEntered);

    private static string KeyOf(SkuDraft draft) => $"{MEVRA_BIPROGRESS_KEY}_{draft.SkuId}";

    private static SkuProgress? Stored(SkuDraft draft) => PrefsSerializer.Load<SkuProgress>(KeyOf(draft), $"the progress of product {draft.SkuId}");

    /// <summary>
    /// The settings have been read at last: the record keeps its own steps where they are further along, and is saved; the screens
    /// of its visit are told, as they show what the record held.
    /// </summary>
    private void TakeUpStored(SkuDraft draft)
    {
        // A later visit of the product took the record over.
        if (!s_awaitingStored.Remove(this))
        {
            return;
        }

        if (Stored(draft) is { } stored)
        {
            stored.ValidateData(draft);
            _currentSku.TakeUpFurther(stored);
        }

        SaveSkuProgress(_currentSku.recentSubmodel);
        if (MevraApplication.Instance is { } application && application.BiProgressTracker == this)
        {
            application.ProgressTakenUp();
        }
    }

    /// <summary>Names what the child did while the record awaited the stored one, which no file holds now.</summary>
    private void WarnUnsaved()
    {
        List<string> done =
        [
            .. _currentSku.submodelsProgressList.SelectMany(model => model.pathsProgressList
                .Where(path => path.started || path.completed)
                .Select(path => Invariant($"{model.submodelName}/{path.pathName} {(path.completed ? "finished" : $"at step {path.savedStep}")}"))),
            .. _currentSku.openedBagsList.Select(bag => Invariant($"bag {bag} opened")),
        ];
        if (done.Count > 0)
        {
            DebugLog.Warning($"The progress of product {_currentSku.skuId} could not be saved before the end, as another program held "
                + $"{KeyValueStore.FileName} from the start: {string.Join(", ", done)}");
        }
    }
}
