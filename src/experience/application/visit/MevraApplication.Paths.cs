/*
 * Loads a model's instruction, the bricks of one path and the parts list. LoadSubModel has to come
 * first, because it sets the BuildingInstruction and Submodel that the other loads read. LoadPath
 * then has LoadPathDraft start the downloads, waits briefly once they are done and gives the
 * drafts to the player. The parts list is filled by GetBrickDrafts and downloaded by
 * LoadElementsList. Download failures reach the caller as a popup kind and a flag for its
 * cooldown.
 */
using Tovo.Vaxel;

namespace MEVRA;

public sealed partial class MevraApplication
{
    /// <summary>Seconds for the loading screen to finish its show.</summary>
    private const float WaitFinishLoadingTime = 0.5f;

    private ElementListController ElementList => elementListLink.gameObject!.Require<ElementListController>();

    /// <summary>Reads the model's instruction. When that fails, a popup ends the visit and the chosen model stays as it was.</summary>
    public bool LoadSubModel(Submodel model)
    {
        try
        {
            // Assigned only after Parse has returned, so a failure leaves the earlier instruction,
            // version and model together.
            BuildingInstruction = BuildingInstructionFactory.Parse(model.VaxelAsset?.XmlText ?? "", out (int Major, int Minor) version);
            (BiVaxelVersion, Submodel) = (version, model);
            return true;
        }
        catch (VersionException)
        {
            EndVisitWith(PopupManager.ErrorPopup.UpdateApp);
            TOVOLogger.LogWarning("VAXEL version is not supported!");
        }
        catch (Exception error)
        {
            EndVisitWith(PopupManager.ErrorPopup.SkuLoadFailed);
            TOVOLogger.LogFatal<InvalidDataException>("{0}", error);
            TOVOLogger.LogWarning("Error parsing the VAXEL for submodel '{0}'", model.Name);
        }

        return false;
    }

    /// <summary>Loads a path behind the loading screen; any failure ends the visit.</summary>
    public void LoadPath(Submodel.Path path) => LoadPath(
        path,
        onComplete: () =>
        {
            MevraUI.Must().SetStepUIVisible(true);
            MevraUI.Must().HideLoading(true);
        },
        onFail: (popup, timed) =>
        {
            PopupManager.Must().ShowErrorPopup(popup, exitApp: true, timed);
            MevraUI.Must().HideLoading(true);
        },
        onImmediate: draft => MevraUI.Must().ShowLoading(draft));

    /// <param name="path">Of the model that <see cref="LoadSubModel"/> has read.</param>
    /// <param name="onComplete">The player shows the path.</param>
    /// <param name="onFail">Gets the popup to show and whether its cooldown applies. A cancelled load reports nothing.</param>
    /// <param name="onImmediate">Runs before any download finishes; the draft is null when the model has no such path.</param>
    public void LoadPath(Submodel.Path path, Action onComplete, Action<PopupManager.ErrorPopup, bool> onFail, Action<PathDraft?>? onImmediate)
    {
        Dictionary<Brick, Bag?> bags = BuildingInstruction.Must().GetBrickBagMapping(BuildingInstruction.RootSubBuild.GetBricks());
        // Declared here because the local functions capture it. Even if the download finishes
        // within LoadPathDraft, draft is read only after the wait, when it has been assigned.
        PathDraft? draft = null;
        LooseBricksDraft? loose = null;
        draft = LoadPathDraft(path.PathName, bags, out loose, Loaded, onFail);
        onImmediate?.Invoke(draft);

        void Loaded()
        {
            PathLoadedEvent?.Invoke();
            DisableContinueWhereLeftOff();
            CallAfter(WaitFinishLoadingTime, () =>
                Player.Must().SetupPath(draft!, loose, bags, BiProgressTracker.GetPathProgress(Submodel.Must(), path)!, onComplete, SetupFailed));
        }

        void SetupFailed()
        {
            draft!.UnloadResources();
            AssetCache.ClearCache(unloadAllDraftResources: true);
            onFail(PopupManager.ErrorPopup.PathLoadFailed, false);
        }
    }

    /// <summary>
    /// Returns without waiting for the downloads; onSuccess comes once they are complete. An
    /// unknown pathName gives null, after onFail.
    /// </summary>
    public PathDraft? LoadPathDraft(
        string pathName,
        Dictionary<Brick, Bag?> bags,
        out LooseBricksDraft? looseBricksDraft,
        Action onSuccess,
        Action<PopupManager.ErrorPopup, bool> onFail)
    {
        looseBricksDraft = null;
        if (BuildingInstruction.Must().RootSubBuild.GetSubBuildWithName(pathName) is not { } build)
        {
            TOVOLogger.LogWarning("Problem loading steps for path : {0}", pathName);
            onFail(PopupManager.ErrorPopup.PathLoadFailed, false);
            return null;
        }

        var draft = new PathDraft(Provider, build, SkuDraft.Must().SkuId, Submodel.Must().VXID, Submodel.Revision);
        List<Brick> looseBricks = BuildingInstruction.LooseElements.Bricks;
        Action finish = () =>
        {
            Gpu.UnloadUnused();
            onSuccess();
        };
        // With equal counts the path's draft is enough and looseBricksDraft stays null. Otherwise,
        // say with 200 mapped and 12 loose bricks, the bag bricks join the path's draft and the
        // loose ones get a draft of their own, without sticker bricks.
        if (bags.Count == looseBricks.Count)
        {
            Download(draft, finish, onFail);
            return draft;
        }

        // The local copy is needed because a lambda cannot capture an out parameter.
        LooseBricksDraft loose = looseBricksDraft = new LooseBricksDraft(Provider, looseBricks.FindAll(brick => !brick.IsStickerBrick()), build, true);
        draft.AddBagBricks(bags);
        // The second download starts only when the first is complete, so at most one of finish and
        // onFail is called.
        Download(draft, () => Download(loose, finish, onFail), onFail);
        return draft;
    }

    /// <summary>Hands the model's bricks to the parts list, and returns what that has to load.</summary>
    public List<BrickDraft> GetBrickDrafts()
    {
        // SetBricks goes first, as the drafts are derived from the bricks it hands over.
        ElementList.SetBricks(SkuDraft.Must().SkuId, Submodel.Must().VXID, BuildingInstruction.Must().RootSubBuild.GetBricks(), Provider);
        return ElementList.GetDistinctBrickDrafts();
    }

    /// <summary>
    /// Relies on GetBrickDrafts having filled the list for the present model, since it schedules
    /// whatever the list holds.
    /// </summary>
    public void LoadElementsList(Action? onSuccess, Action<PopupManager.ErrorPopup, bool> onFail, Action? onImmediate)
    {
        RequestOperator.Instance.ScheduleMany(ElementList.GetDistinctBrickDrafts(), null, priority: 1, Finished, stopAllOnFail: true);
        onImmediate?.Invoke();

        void Finished(EntityStatus status)
        {
            if (IsFailure(status))
            {
                ReportDownloadFailure(!HasInternetConnection(), onFail);
                return;
            }

            // A cancelled load gets this far too, but neither shows the list nor calls onSuccess.
            Gpu.UnloadUnused();
            if (status == EntityStatus.Complete)
            {
                ElementList.ShowList();
                onSuccess?.Invoke();
            }
        }
    }

    public void CleanElementsList() => ElementList.Dispose();

    /// <summary>
    /// The status is a set of flags, so either failure bit is enough, whatever else is set.
    /// </summary>
    private static bool IsFailure(EntityStatus status) => (status & (EntityStatus.FailedData | EntityStatus.FailedNetwork)) != 0;

    /// <summary>
    /// The offline value picks the popup and also serves as the cooldown flag: true gives
    /// PathNoInternet with a cooldown, false PathLoadFailed without.
    /// </summary>
    private static void ReportDownloadFailure(bool offline, Action<PopupManager.ErrorPopup, bool> onFail) =>
        onFail(offline ? PopupManager.ErrorPopup.PathNoInternet : PopupManager.ErrorPopup.PathLoadFailed, offline);

    private static void Download(CompoundEntity draft, Action onSuccess, Action<PopupManager.ErrorPopup, bool> onFail)
    {
        RequestOperator.Instance.ScheduleSingle(draft, Finished, priority: 1);

        void Finished(EntityStatus status, Entity entity)
        {
            if (status == EntityStatus.Complete)
            {
                onSuccess();
            }
            else if (IsFailure(status))
            {
                // Needs both signs: a network failure while there is a connection counts as
                // PathLoadFailed.
                ReportDownloadFailure(status.HasFlag(EntityStatus.FailedNetwork) && !HasInternetConnection(), onFail);
                TOVOLogger.LogInfo("Couldn't download brick data for BI");
            }
        }
    }
}
