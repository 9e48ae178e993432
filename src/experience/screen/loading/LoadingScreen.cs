/*
 * Shows, updates and closes the screen that covers a load. ShowLoadingScreen resets the state of
 * the last load and subscribes to the collider and to the application, and OnFrame then turns the
 * entity's progress into one of ten stages and drives the bar's animator. FinishedLoading makes
 * the progress count as 1 but leaves the screen up. CloseLoadingScreen either hides it at once or
 * raises WaitAfterLoadingEvent and leaves it to the kick-off, whose fade ends in the same Hide.
 */
namespace MEVRA;

/// <summary>Covers the experience while something loads: a logo or a flying cover, over a bar that fills in ten stages.</summary>
public sealed partial class LoadingScreen : Component
{
    public const int Stages = 10;

    private static readonly int s_kickout = Animator.Id("Kickout");
    private static readonly int s_endLoadingIdle = Animator.Id("EndLoadingIdle");
    private static readonly int s_loadingProgress = Animator.Id("LoadingProgress");
    private static readonly int s_resetLoadingProgress = Animator.Id("ResetLoadingProgress");
    private static readonly int s_slideInLoading = Animator.Id("SlideInLoading");

    private Entity? _entity;
    /// <summary>
    /// The progress at which the bar last entered a new stage, not the progress of the last frame.
    /// OnFrame ignores values below it, so the bar does not run backwards within one load.
    /// </summary>
    private float _lastProgress;
    private int _lastStep;
    /// <summary>
    /// Whether the stuck trigger has been set for the present stage, so that it is set once and not
    /// on every frame.
    /// </summary>
    private bool _playingStuck;
    private bool _finishedLoading;

    /// <summary>Loading has ended, but the screen stays for its kick-off.</summary>
    public event Action? WaitAfterLoadingEvent;

    public event Action? BackButtonPressedEvent;

    public required Picture startingBackgroundImage { get; init; }

    public required Picture loadingBackgroundImage { get; init; }

    public required Element productImage { get; init; }

    public required MEVRAImageController pelloCollider { get; init; }

    public required Picture loadPathImage { get; init; }

    public required Element progressSlider { get; init; }

    public required IReadOnlyList<Animator> loadingAnimators { get; init; }

    public required Animator loadingProgressAnimator { get; init; }

    public required Button backButton { get; init; }

    public required IReadOnlyList<Element> emptyBricksImages { get; init; }

    public required IReadOnlyList<Element> filledBricksImages { get; init; }

    public CanvasHelper? canvasHelper { get; init; }

    /// <summary>The bar's height under the logo.</summary>
    public float loadingProgressBarZobriPos { get; init; } = -625;

    /// <summary>The bar's height under a flying picture.</summary>
    public float loadingProgressBarPos { get; init; } = -673;

    public void ShowLogoScreen()
    {
        Owner.SetActive(true);
        startingBackgroundImage.SetActive(true);
        productImage.SetActive(true);
    }

    /// <summary>
    /// Can be called again while the screen is up: the fade is stopped, the counters start from
    /// zero and the handlers are replaced, not added.
    /// </summary>
    public void ShowLoadingScreen(Entity? entity, bool showAppLogo, bool showBackButton, bool resetAnimation)
    {
        // A fade left running would go on to call Hide and take away the screen that is being
        // shown here.
        _closingFade?.Stop();
        _preloadingDone = true;
        backButton.SetActive(showBackButton);
        backButton.Interactable = true;
        Owner.SetActive(true);
        _runningPreloadAnimation = false;
        loadingProgressAnimator.Owner.SetActive(true);
        startingBackgroundImage.SetActive(showAppLogo);
        productImage.SetActive(showAppLogo);
        if (resetAnimation)
        {
            loadingProgressAnimator.SetTrigger(s_resetLoadingProgress);
        }

        _canShowKickOffScreenAnimation = true;
        _entity = entity;
        // Removing the handler first keeps a single subscription, however often the screen is
        // shown. The same holds for PathLoadedEvent below.
        pelloCollider.CollisionEvent -= Collider_TriggerHitEvent;
        pelloCollider.CollisionEvent += Collider_TriggerHitEvent;
        (_playingStuck, _lastProgress, _lastStep, _finishedLoading) = (false, 0, 0, false);
        if (MevraApplication.Instance is { } application)
        {
            application.PathLoadedEvent -= FinishedLoading;
            application.PathLoadedEvent += FinishedLoading;
        }

        PlaceBar(loadingProgressBarZobriPos);
        progressSlider.SetActive(true);
    }

    public void ShowSimpleLoadingScreen(Entity? entity, bool showAppLogo, bool showBackButton, bool resetAnimation)
    {
        loadingBackgroundImage.Colour = Colour.White;
        loadingBackgroundImage.SetActive(true);
        ShowLoadingScreen(entity, showAppLogo, showBackButton, resetAnimation);
        // Has to follow ShowLoadingScreen, which switches the bar on.
        progressSlider.SetActive(false);
    }

    /// <param name="force">Hides the screen at once, even if it could wait for a kick-off.</param>
    public void CloseLoadingScreen(bool force)
    {
        // Without an entity OnFrame reads a progress of 0, unless _finishedLoading has made it 1.
        _entity = null;
        backButton.SetActive(false);
        // After the collider has been hit the flag is false, so even an unforced close hides at
        // once. Otherwise the screen stays until a hit or HideKickOffAnimation starts the fade.
        if (force || !_canShowKickOffScreenAnimation)
        {
            Hide();
        }
        else
        {
            WaitAfterLoadingEvent?.Invoke();
            _finishedLoading = true;
        }

        startingBackgroundImage.Alpha = 1;
    }

    public void SetLoadingEntity(Entity? entity) => _entity = entity;

    public void SetLoadingBackgroundImage(Texture? texture) => loadingBackgroundImage.Texture = texture;

    public void SetStartingBackgroundTex(Texture? texture)
    {
        // Null keeps the picture that is there. A new texture also clears the slices, which
        // belonged to the old one.
        if (texture is not null)
        {
            (startingBackgroundImage.Texture, startingBackgroundImage.Slices) = (texture, null);
        }
    }

    public void SetStartingBackgroundColor(Colour colour) => startingBackgroundImage.Colour = colour;

    public void SetLoadingBricksColors(Colour emptyColor, Colour fillColor)
    {
        foreach (Element brick in emptyBricksImages)
        {
            brick.Colour = emptyColor;
        }

        foreach (Element brick in filledBricksImages)
        {
            brick.Colour = fillColor;
        }
    }

    public void BackButtonInteractable(bool interactable) => backButton.Interactable = interactable;

    protected override void OnCreated()
    {
        backButton.SetClickAction(BackButtonPressed);
        canvasHelper?.ApplySafeArea();
    }

    protected override void OnFrame()
    {
        if (!loadingProgressAnimator.Owner.ActiveInHierarchy || _runningPreloadAnimation || !_preloadingDone)
        {
            return;
        }

        // The finished flag wins over the entity, and a missing entity counts as 0.
        float progress = _finishedLoading ? 1 : _entity?.Progress() ?? 0;
        if (progress < _lastProgress)
        {
            return;
        }

        // The cast cuts off the fraction: 0.5 maps to 5.5 and gives stage 5, while stage 10 is
        // reached only at a progress of 1. The clamp holds values outside 0 to 1 within the ten
        // stages.
        int stage = Math.Clamp((int)Utils.Remap(progress, 0, 1, 1, Stages), 1, Stages);
        loadingProgressAnimator.ResetTrigger(s_resetLoadingProgress);
        // _lastStep starts at 0, so the first frame already enters a stage. For example, 0.5 plays
        // stage 5, a next frame at 0.55 is still in stage 5 and sets LoadingStuck5 once, and 0.6
        // enters stage 6 and clears the flag. The last stage gets no stuck trigger.
        if (stage > _lastStep)
        {
            loadingProgressAnimator.Play(s_loadingProgress, progress);
            (_playingStuck, _lastProgress) = (false, progress);
        }
        else if (stage != Stages && !_playingStuck)
        {
            loadingProgressAnimator.SetTrigger(StuckTrigger(stage));
            _playingStuck = true;
        }

        _lastStep = stage;
    }

    protected override void OnDestroyed() => MevraApplication.Instance?.PathLoadedEvent -= FinishedLoading;

    /// <summary>
    /// Stage 4 gives "LoadingStuck4". The animator's graph must know the same names.
    /// </summary>
    internal static string StuckTrigger(int stage) => FormattableString.Invariant($"LoadingStuck{stage}");

    private void PlaceBar(float y) => progressSlider.AnchoredPosition = progressSlider.AnchoredPosition with { Y = y };

    /// <summary>
    /// The parts are switched off along with the owner because ShowLogoScreen switches on just the
    /// owner, the starting background and the logo. Parts left on would come back with them.
    /// </summary>
    private void Hide()
    {
        loadingProgressAnimator.Owner.SetActive(false);
        progressSlider.SetActive(false);
        loadPathImage.SetActive(false);
        loadingBackgroundImage.SetActive(false);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Runs on PathLoadedEvent. It does not hide anything but the back button; the next OnFrame
    /// sees a progress of 1 and plays the last stage.
    /// </summary>
    private void FinishedLoading()
    {
        _finishedLoading = true;
        backButton.SetActive(false);
    }

    /// <summary>
    /// Listeners hear of the press while the screen is still up. The close is forced, since waiting
    /// for a kick-off would keep the screen over an exit.
    /// </summary>
    private void BackButtonPressed()
    {
        BackButtonPressedEvent?.Invoke();
        RequestOperator.Instance.StopDownloads();
        CloseLoadingScreen(force: true);
        MevraApplication.Require().ExitToParentApp();
    }
}
