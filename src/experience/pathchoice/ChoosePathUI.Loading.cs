/*
 * Runs the way from the path list into a path or the parts list, and back. LoadPath and
 * LoadElementsList enter LOADING_PATH_VIEW, hide the strip, play a fly-in and only then ask the
 * app to load. Success ends in HandOver, which hides this screen; failure shows a popup that leads
 * back to the list; the back button ends in CancelLoad. The running sequences are kept in fields
 * so that they can be stopped.
 */
using Tovo.Vaxel;

namespace MEVRA;

public sealed partial class ChoosePathUI
{
    private TimedSequence? _pathLoad;
    /// <summary>
    /// Also tells CancelLoad which kind of load is running, so HandOver and OnLoadFailed must clear
    /// it when the load ends.
    /// </summary>
    private TimedSequence? _elementsListLoad;
    private TimedSequence? _wayBack;

    /// <param name="startPosition">Where the card's cover is on the screen.</param>
    public void LoadPath(Submodel.Path path, PathProgress pathProgress, int pathIndex, Artwork pathSprite, Vector2 imageSize, Vector2 startPosition)
    {
        // BeginLoad leaves this state, so a second tap during a load is ignored.
        if (CurrentState != State.PATH_VIEW)
        {
            return;
        }

        BeginLoad();
        OnDemandRenderingController.Instance?.StartOnDemandRendering(false);
        continueCoverImage.Enabled = false;
        particleCamera.SetActive(false);
        CloseResetPanels();
        // Looked up by name in the loaded instruction. FocusPathList scrolls to this index later,
        // and CancelLoad uses it to find the card to fly back to.
        _lastSelectedPathIndex = App.BuildingInstruction.Must().RootSubBuild.GetPathIndex(path.PathName);
        // Null hides the strip without opening the loading screen for an entity; that follows
        // through SetLoadingEntity once the app has the draft.
        ShowLoading(null);
        _pathLoad = Run(FlyInThen(
            Loading.ShowPreloadingAnimation(pathSprite, imageSize, startPosition),
            () => App.LoadPath(path, OnPathReady, OnLoadFailed, draft => Loading.SetLoadingEntity(draft))));
    }

    public void LoadElementsList()
    {
        if (CurrentState != State.PATH_VIEW || _loadedSubmodel is null)
        {
            return;
        }

        BeginLoad();
        var drafts = new ProgressEntity { entities = [.. App.GetBrickDrafts()] };
        ShowLoading(drafts);
        // No card was tapped, so the picture starts from the middle of the screen.
        _elementsListLoad = Run(FlyInThen(
            Loading.ShowPreloadingAnimation(elementsListSprite, elementsListSprite.Size, Display.Size / 2),
            () => App.LoadElementsList(HandOver, OnLoadFailed, () => Loading.SetLoadingEntity(drafts))));
    }

    public void ShowLoading(Entity? entity)
    {
        Owner.SetActive(true);
        backgroundImage.SetActive(true);
        if (entity is not null)
        {
            Loading.ShowLoadingScreen(entity, showAppLogo: false, showBackButton: false, resetAnimation: true);
        }

        scrollViewController.Owner.SetActive(false);
        CheckShowDeleteProgressButton();
        ShowElementListButton(false);
    }

    public void HideLoading(bool hideBackground)
    {
        scrollViewController.Owner.SetActive(true);
        Loading.CloseLoadingScreen(force: false);
        if (hideBackground)
        {
            backgroundImage.SetActive(false);
        }
    }

    public void StopLoadingScreenAnimation() => Loading.HideKickOffAnimation();

    /// <summary>
    /// The load starts when the fly-in is over. Stopping the sequence before that means the load is
    /// never asked for.
    /// </summary>
    private static IEnumerable<Wait> FlyInThen(IEnumerable<Wait> flyIn, Action load)
    {
        yield return Wait.For(flyIn);
        load();
    }

    private void BeginLoad()
    {
        App.AudioManager.PlayGenericClickSound(false);

        // Its end would close the loading screen under the new fly-in.
        _wayBack?.Stop();
        CurrentState = State.LOADING_PATH_VIEW;
    }

    /// <summary>
    /// Input stays locked from here until the strip next comes to rest and GotoItemDoneCallback
    /// releases it.
    /// </summary>
    private void PathLoadedCallback()
    {
        EnableBackButton(false);
        ShowElementListButton(false);
        InputManager.Require().SetLockedZones(InputManager.Zone.ALL);
        OnDemandRenderingController.Instance?.StartOnDemandRendering(true);
    }

    private void OnPathReady()
    {
        App.MevraUI.Must().SetStepUIVisible(true);
        HandOver();
    }

    /// <summary>
    /// Releases the covers while the screen is away; ReturnFromPath loads them again. The state
    /// stays LOADING_PATH_VIEW until then.
    /// </summary>
    private void HandOver()
    {
        _elementsListLoad = null;
        ToggleImages(false);
        Owner.SetActive(false);
        HideLoading(hideBackground: true);
    }

    private void OnLoadFailed(PopupManager.ErrorPopup kind, bool cooldown)
    {
        _elementsListLoad = null;
        // The list comes back through the popup's callback, not at once, so the loading view stays
        // behind the message.
        MevraApplication.PopupManager.Must().ShowErrorPopup(kind, ReturnToList, cooldown);

        void ReturnToList()
        {
            HideLoading(hideBackground: false);
            ReturnFromPath();
            EnableBackButton(true);
        }
    }

    private void CancelLoad()
    {
        // The model is still the loaded one, so its cards are kept and the state is PATH_VIEW
        // again before the flight back starts.
        DisplayPaths(_loadedSubmodel!, _lastSelectedSubmodelIndex, immediately: true);
        // An index outside the list gives null, and then nothing flies back.
        PathElement? card = _pathElements.ElementAtOrDefault(_lastSelectedPathIndex);
        card?.ShowMainImage(false);
        _pathLoad?.Stop();
        // Read before the field is cleared below. A parts list load came from no card, so it has
        // none to return to.
        bool fliesBack = card is not null && _elementsListLoad is null;
        if (_elementsListLoad is not null)
        {
            _elementsListLoad.Stop();
            _elementsListLoad = null;
            App.CleanElementsList();
        }

        // The card's own image was hidden above, so that it is not seen twice during the flight,
        // and the callback shows it again.
        _wayBack = Run(Loading.ShowBackFromLoading(card?.GetMainImagePos() ?? default, fliesBack, () => card?.ShowMainImage(true)));
    }
}
