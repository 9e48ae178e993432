using static System.FormattableString;

namespace MEVRA;

/// <summary>Owns the progress record of the visit's product and writes it to the settings store.</summary>
public sealed class BiProgressTracker
{
    public const string MEVRA_BIPROGRESS_KEY = "MEVRA_BIPROGRESS_SKU";

    /// <summary>With the product number and the user's identifier, names the percentage that a host may read.</summary>
    public const string ZOBRI_PROGRESS_KEY = "MEVRA_ZOBRI_SKU_PROGRESS";

    private SkuProgress _currentSku = new();
    private SkuDraft? _skuDraft;
    private string? _tovoUserGuid;
    private StoredValue<SkuProgress?>? _stored;

    /// <summary>
    /// Before what was stored has been read, as another program held the settings for longer than the product waited, the record
    /// begins from nothing, or from a visit of the product before this one; what the child does is then made to the stored record once
    /// it arrives, which it must not lower, also after the visit has ended.
    /// </summary>
    public void LoadSkuProgress(SkuDraft draft)
    {
        (_skuDraft, _tovoUserGuid) = (draft, MevraApplication.Require().TovoUserGuid);
        _stored = PrefsSerializer.Stored<SkuProgress>(KeyOf(draft), $"the progress of product {draft.SkuId}");
        _currentSku = _stored.Value ?? new SkuProgress(draft);
        if (!_stored.IsKnown)
        {
            StoredValue<SkuProgress?> stored = _stored;
            stored.Arrived += () => TakeUpStored(stored);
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
        if (_stored is not { IsKnown: true } stored)
        {
            WaitForStored();
            return;
        }

        var paths = _skuDraft.Submodels.SelectMany(model => GetSubmodelProgress(model)?.pathsProgressList ?? []).ToList();
        float mean = paths.Count == 0 ? 0 : paths.Sum(path => path.Progress) / paths.Count;
        KeyValueStore.SetInt($"{ZOBRI_PROGRESS_KEY}_{_skuDraft.SkuId}_{_tovoUserGuid}", (int)(Maths.Clamp01(mean) * 100));
        stored.Set(_currentSku);
        KeyValueStore.Save();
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

    /// <summary>Hands what the record holds now to the store, which makes it to the stored record once that has been read.</summary>
    private void WaitForStored()
    {
        SkuDraft draft = _skuDraft!;
        SkuProgress mine = PrefsSerializer.Copy(_currentSku);
        _stored!.Change(
            stored =>
            {
                SkuProgress record = PrefsSerializer.Copy(mine);
                if (stored is not null)
                {
                    stored.ValidateData(draft);
                    record.TakeUpFurther(stored);
                }

                return record;
            },
            lost: record => Unsaved(record!));
    }

    /// <summary>
    /// The settings have been read at last: the store has made the record's steps to the stored one where they are further along, and
    /// saved it; the record of a visit still under way takes it up, and the screens of its visit are told, as they show what it held.
    /// </summary>
    private void TakeUpStored(StoredValue<SkuProgress?> stored)
    {
        // The store has made and written the record: only a visit still under way, which no later one took over, follows it.
        if (!ReferenceEquals(stored, _stored) || _skuDraft is not { } draft || MevraApplication.Instance?.BiProgressTracker != this)
        {
            return;
        }

        // In place, as the player and the cards hold its paths.
        if (stored.Value is { } made)
        {
            made.ValidateData(draft);
            _currentSku.TakeUpFurther(made);
        }

        SaveSkuProgress(_currentSku.recentSubmodel);
        MevraApplication.Require().ProgressTakenUp();
    }

    /// <summary>Names what the child did while the record awaited the stored one, which no file holds now.</summary>
    private static string Unsaved(SkuProgress record)
    {
        List<string> done =
        [
            .. record.submodelsProgressList.SelectMany(model => model.pathsProgressList
                .Where(path => path.started || path.completed)
                .Select(path => Invariant($"{model.submodelName}/{path.pathName} {(path.completed ? "finished" : $"at step {path.savedStep}")}"))),
            .. record.openedBagsList.Select(bag => Invariant($"bag {bag} opened")),
        ];
        return $"The progress of product {record.skuId}: {string.Join(", ", done)}";
    }
}
