/*
 * Runs the choosing screen over its whole life: setup, each visit, the return from a path and the
 * exit. OnCreated wires buttons and app events and hides the screen; Initialize starts a visit and
 * opens the first list; ReturnFromPath brings the path list back after a load. OnEnabled and
 * OnDisabled claim and release what is shared with the rest of the app, such as the back key and
 * multi-touch. The other parts of the class use CurrentState and the card lists to decide what a
 * tap does.
 */
namespace MEVRA;

/// <summary>The screen on which the child picks a model and then one of its build paths.</summary>
public sealed partial class ChoosePathUI : PELLO_Base
{
    private const string BackgroundPrefix = ThemeResources.Backgrounds + "gfx_background_";

    public delegate void BackButtonPressedHandler();

    /// <summary>The back key has left the path list.</summary>
    public event BackButtonPressedHandler? BackButtonPressedEvent;

    /// <summary>
    /// Decides what back does and which buttons may change. A load can start only from PATH_VIEW,
    /// and ReturnFromPath and CancelLoad both lead back to it.
    /// </summary>
    public enum State
    {
        NONE,
        SUBMODEL_VIEW,
        PATH_VIEW,

        /// <summary>Also while the player or the parts list has taken over.</summary>
        LOADING_PATH_VIEW,
        PROGRESS_RESET_VIEW,
    }

    public State CurrentState { get; set; }

    public required Picture backgroundImage { get; init; }

    public required Button backButton { get; init; }

    public required Button elementsButton { get; init; }

    public required Button deleteButton { get; init; }

    public SceneObjectLink loadingScreenLink { get; init; } = ScreenLinks.LoadingScreen;

    public required ScrollViewController scrollViewController { get; init; }

    public required Element contentParentRect { get; init; }

    public required ScrollViewContentsDeleteProgress scrollViewContentsDeleteProgress { get; init; }

    public CameraBackground? cameraBackground { get; init; }

    /// <summary>The confetti that all the cards' celebrations share.</summary>
    public required SceneObject particleCamera { get; init; }

    /// <summary>Hides the strip while the screen picks the last visit's cards by itself.</summary>
    public required Picture continueCoverImage { get; init; }

    public required Func<SubmodelElement> submodelTemplate { get; init; }

    public required Func<PathElement> pathTemplate { get; init; }

    public required Mask mask { get; init; }

    public required NpsController npsController { get; init; }

    public FranchiseData franchiseData { get; init; } = FranchiseData.Shared;

    public required Artwork elementsListSprite { get; init; }

    /// <summary>Last, because its creation hides everything below it.</summary>
    public override int Priority => 1;

    private static MevraApplication App => MevraApplication.Require();

    private static BiProgressTracker Progress => App.BiProgressTracker;

    /// <summary>
    /// Looked up through the link at each use, so the linked object must exist by the time a list
    /// is shown, not when this component is made.
    /// </summary>
    private LoadingScreen Loading => loadingScreenLink.gameObject!.Require<LoadingScreen>();

    /// <summary>
    /// Starts a visit, and may run many times on the same object. The remembered names and the
    /// cover must be ready before DisplaySubmodels, which can click through to the last path at
    /// once.
    /// </summary>
    public override void Initialize()
    {
        _lastEnteredSubmodel = _lastEnteredPath = "";
        if (App.ContinueWhereLeftOff())
        {
            Progress.GetLastEnteredSubmodelAndPath(out _lastEnteredSubmodel, out _lastEnteredPath);
            // Without a path there is nothing to continue, so the wish is dropped here and the
            // cover below, which asks again, stays off.
            if (string.IsNullOrEmpty(_lastEnteredPath))
            {
                App.DisableContinueWhereLeftOff();
            }
        }

        continueCoverImage.Enabled = App.ContinueWhereLeftOff();
        Owner.SetActive(true);
        SetFranchiseColors();
        // Removing first keeps it to one subscription however often Initialize runs; otherwise one
        // exit would call the handler several times.
        App.ExitToParentAppEvent -= ExitToParentAppCallback;
        App.ExitToParentAppEvent += ExitToParentAppCallback;
        scrollViewController.Owner.SetActive(true);
        CurrentState = State.NONE;
        _lastSelectedSubmodelIndex = _lastSelectedPathIndex = 0;
        DisplaySubmodels();
    }

    /// <summary>
    /// The state is set first, because the button checks below depend on it. Covers released by
    /// HandOver are loaded again, and the cards read their progress anew, since building may have
    /// changed it.
    /// </summary>
    public override void ReturnFromPath()
    {
        CurrentState = State.PATH_VIEW;
        ToggleImages(true);
        Owner.SetActive(true);
        backgroundImage.SetActive(true);
        CheckShowDeleteProgressButton();
        ShowElementListButton(true);
        foreach (PathElement card in _pathElements)
        {
            card.ShowTrashcanCleanup();
            card.UpdateProgress();
        }

        // Comes after the progress update. This may add the survey card if enough has been built
        // by now, and otherwise scrolls to the path just left.
        FocusPathList(immediately: false);
    }

    /// <summary>
    /// Both pictures get the same artwork, so the cover looks like the plain background. A
    /// franchise without a background of its own falls back to the default one.
    /// </summary>
    public void SetFranchiseColors() => continueCoverImage.Artwork = backgroundImage.Artwork =
        Artwork.Find(BackgroundPrefix + franchiseData.GetFranchiseName()) ?? Artwork.Load(BackgroundPrefix + FranchiseData.DefaultName);

    /// <summary>
    /// Wires what lasts as long as the object. The app events added here are taken off in
    /// OnDestroyed, so add and remove them in pairs.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        scrollViewController.GotoItemDoneEvent += GotoItemDoneCallback;
        backButton.SetClickAction(BackButtonPressedCallback);
        elementsButton.SetClickAction(LoadElementsList);
        deleteButton.SetClickAction(DeleteProgress);
        // The buttons stay up while the cards gather, and go when the animation has ended.
        scrollViewContentsDeleteProgress.BunchInAnimationEndedEvent += () =>
        {
            ShowDeleteProgressButton(false);
            ShowElementListButton(false);
        };
        App.PathLoadedEvent += PathLoadedCallback;
        App.ProgressTakenUpEvent += ShowTakenUpProgress;
        // The screen stays hidden until Initialize or ShowLoading switches it on.
        Owner.SetActive(false);
    }

    /// <summary>
    /// What is taken here is given back in OnDisabled: the camera background, the back key action
    /// and multi-touch. A change to one needs its counterpart in the other.
    /// </summary>
    protected override void OnEnabled()
    {
        OnDemandRenderingController.Instance?.StartOnDemandRendering(true);
        cameraBackground?.Enabled = false;
        App.MevraUI.Must().BackButtonHandler.AddBackButtonAction(BackButtonPressedCallback);
        Input.MultiTouch = false;
        EnableBackButton(true);
        mask.Enabled = true;
    }

    protected override void OnDisabled()
    {
        cameraBackground?.Enabled = true;
        // The application may already be gone when the screen is switched off, so this goes
        // through Instance with null checks and not through App, which requires it.
        MevraApplication.Instance?.MevraUI.IfAlive()?.BackButtonHandler.RemoveBackButtonAction(BackButtonPressedCallback);
        Input.MultiTouch = true;
        mask.Enabled = false;
        particleCamera.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MevraApplication.Instance?.ExitToParentAppEvent -= ExitToParentAppCallback;
        MevraApplication.Instance?.PathLoadedEvent -= PathLoadedCallback;
        MevraApplication.Instance?.ProgressTakenUpEvent -= ShowTakenUpProgress;
        BackButtonPressedEvent = null;
    }

    /// <summary>
    /// Answers the app's ProgressTakenUpEvent. The cards come first, as the delete button depends
    /// on whether they are completed.
    /// </summary>
    private void ShowTakenUpProgress()
    {
        _submodelsElements.ForEach(card => card.ShowTakenUpProgress());
        _pathElements.ForEach(card => card.ShowTakenUpProgress());
        CheckShowDeleteProgressButton();
    }

    /// <summary>
    /// Empties both lists so that the next Initialize builds new cards; DisplaySubmodels would
    /// otherwise reuse the old model cards. The component itself lives on, hidden, with its wiring
    /// intact.
    /// </summary>
    private void ExitToParentAppCallback()
    {
        _loadedSubmodel = null;
        DestroyCards(_submodelsElements);
        DestroyCards(_pathElements);
        Owner.SetActive(false);
    }
}
