using Newtonsoft.Json;

namespace MEVRA;

/// <summary>The stored record of one product. Its fields are the stored format, in this order.</summary>
public sealed class SkuProgress
{
    public string skuId = "";

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<SubmodelProgress> submodelsProgressList = [];

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<int> openedBagsList = [];

    public int lastBagOpened = -1;
    public string recentSubmodel = "";
    public bool npsCompleted;
    public string lastSubmodelEntered = "";
    public string lastPathEntered = "";

    public SkuProgress()
    {
    }

    public SkuProgress(SkuDraft draft)
    {
        skuId = draft.SkuId;
        ValidateData(draft);
    }

    private IEnumerable<PathProgress> Paths => submodelsProgressList.SelectMany(model => model.pathsProgressList);

    public SubmodelProgress? GetSubmodel(Submodel model) => submodelsProgressList.Find(entry => entry.submodelName == model.Name);

    /// <summary>Drops what the recipe no longer has, and appends what is new in it.</summary>
    public void ValidateData(SkuDraft draft)
    {
        submodelsProgressList.RemoveAll(entry => !draft.Submodels.Exists(model => model.Name == entry?.submodelName));
        foreach (Submodel? model in draft.Submodels.DistinctBy(model => model.Name))
        {
            if (GetSubmodel(model) is { } entry)
            {
                entry.ValidateData(model);
            }
            else
            {
                submodelsProgressList.Add(new SubmodelProgress(model));
            }
        }
    }

    /// <summary>
    /// Takes from a stored record what is further along than this one, which began without it: each path keeps the further step,
    /// and what was opened, done or entered stays so. The objects of this record stay, as the player holds them.
    /// </summary>
    public void TakeUpFurther(SkuProgress stored)
    {
        foreach (SubmodelProgress model in submodelsProgressList)
        {
            if (stored.submodelsProgressList.Find(entry => entry.submodelName == model.submodelName) is { } storedModel)
            {
                model.TakeUpFurther(storedModel);
            }
        }

        openedBagsList = [.. stored.openedBagsList.Union(openedBagsList)];
        lastBagOpened = lastBagOpened < 0 ? stored.lastBagOpened : lastBagOpened;
        npsCompleted |= stored.npsCompleted;
        recentSubmodel = recentSubmodel is "" ? stored.recentSubmodel : recentSubmodel;
        lastSubmodelEntered = lastSubmodelEntered is "" ? stored.lastSubmodelEntered : lastSubmodelEntered;
        lastPathEntered = lastPathEntered is "" ? stored.lastPathEntered : lastPathEntered;
    }

    public float GetMaxSubmodelCompletionPercentage() =>
        submodelsProgressList.Select(model => CompletedShare(model.pathsProgressList)).DefaultIfEmpty().Max();

    public float GetPathCompletionPercentage() => CompletedShare([.. Paths]);

    public float GetStepCompletionPercentage() => Share(Paths.Sum(path => path.savedStep), Paths.Sum(path => path.totalSteps));

    /// <summary>While the chosen model is unfinished, only the bag that was opened last counts.</summary>
    public bool IsBagOpened(int bagNumber)
    {
        if (!openedBagsList.Contains(bagNumber))
        {
            return false;
        }

        var application = MevraApplication.Require();
        SubmodelProgress? model = application.Submodel is { } chosen ? GetSubmodel(chosen) : null;
        return (model is not null && (model.IsSubmodelCompleted() || model.IsSubmodelCompletedBefore()))
            || bagNumber == lastBagOpened
            || application.MevraAppConfig.UseSimpleBagLogic;
    }

    public void BagOpened(int bagNumber)
    {
        if (!openedBagsList.Contains(bagNumber))
        {
            openedBagsList.Add(bagNumber);
        }

        lastBagOpened = bagNumber;
    }

    public void ClearBags()
    {
        openedBagsList.Clear();
        lastBagOpened = -1;
    }

    public void NpsCompleted() => npsCompleted = true;

    public bool IsNpsCompleted() => npsCompleted;

    private static float CompletedShare(List<PathProgress> paths) => Share(paths.Count(path => path.completed), paths.Count);

    private static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;
}
