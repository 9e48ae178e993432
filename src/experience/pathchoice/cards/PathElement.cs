/*
 * Shows one path's cover, progress bar and check mark, or the survey in the same frame. Init or
 * InitWithNPS supplies the progress record that the other methods read, and the tap action.
 * CheckTriggerConfetti plays the celebration for a path newly finished, while OnEnabled restores
 * the mark of one already celebrated. A survey ends through ForceComplete, a fade, and
 * NpsFadeFinished, which runs the waiting action.
 */
namespace MEVRA;

/// <summary>The card of one build path, with its progress. The survey card is one too.</summary>
public sealed partial class PathElement : BaseElement
{
    /// <summary>
    /// Half of the 0.8 seconds that the JustCompleted animation lasts.
    /// </summary>
    private const float WaitBeforeCompletionSound = 0.4f;
    private const float WaitBeforeSurveyFade = 2;

    private static readonly int ANIM_CHECKMARK_SHAKE = Animator.Id("CheckmarkShake");
    private static readonly int ANIM_FADE_NPS = Animator.Id("FadeNps");

    /// <summary>
    /// Null until one of the two Init methods has run. The survey gets a fresh record of its own,
    /// so that shared code such as UpdateProgress works for it too.
    /// </summary>
    private PathProgress? _pathProgress;
    private NetPromoterScore? _netPromoterScore;
    /// <summary>
    /// Doubles as the sign that a fade is still owed: set by ForceComplete, cleared when the fade
    /// ends.
    /// </summary>
    private Action? _fadeCompleteAction;

    /// <summary>Receives the cover with its size and its place on the screen, from where it is to fly.</summary>
    public delegate void ChosenHandler(Submodel.Path path, PathProgress progress, int index, Artwork cover, Vector2 size, Vector2 position);

    public required ProgressBar progressSlider { get; init; }

    public required Element sliderBackgroundImage { get; init; }

    /// <summary>Null on the survey card.</summary>
    public Submodel.Path? SubmodelPath { get; private set; }

    public bool IsNps => _netPromoterScore is not null;

    public string NpsUrl => _netPromoterScore?.Url ?? "";

    public int Completion => _netPromoterScore?.Completion ?? 0;

    public override bool Completed => _pathProgress.Must().completed;

    /// <summary>This or <see cref="InitWithNPS"/> must come before the card is shown.</summary>
    public void Init(Submodel.Path path, PathProgress pathProgress, ChosenHandler buttonAction, SceneObject particleCamera)
    {
        Dress(particleCamera);
        (SubmodelPath, _pathProgress) = (path, pathProgress);
        // Must follow the assignment above, because ToggleImage does nothing while SubmodelPath is
        // null.
        ToggleImage(true);
        button.SetClickAction(() =>
        {
            // Index, size and position are read at the tap, so they are right even if the card has
            // moved in the strip since.
            buttonAction(path, pathProgress, indexInList, mainImage.Artwork!, mainImage.Size, GetMainImagePos());
            App.BiProgressTracker.LastEnteredPath(path.PathName);
            SaveProgress();
        });
        UpdateProgress();
    }

    public void InitWithNPS(
        NetPromoterScore netPromoterScore, Texture? npsCard, Action<PathElement, Action> buttonAction, SceneObject particleCamera, Action onComplete)
    {
        Dress(particleCamera);
        (_netPromoterScore, _pathProgress) = (netPromoterScore, new PathProgress());
        // The picture is set directly, as there is no path to load a cover for. ToggleImage(false)
        // therefore leaves it in place.
        SetSprite(npsCard ?? MissingPicture(), fill: true);
        button.SetClickAction(() =>
        {
            App.AudioManager.PlayGenericClickSound(false);
            buttonAction(this, onComplete);
        });
        UpdateProgress();
    }

    public override void ToggleImage(bool on)
    {
        if (SubmodelPath is { } path)
        {
            ToggleCover(on, path.CoverURL, path.CoverAsset);
        }
    }

    public override void SetColors(Colour primary, Colour secondary)
    {
        base.SetColors(primary, secondary);
        sliderBackgroundImage.Colour = secondary;
    }

    public void UpdateProgress() => SetProgress(_pathProgress.Must().Progress);

    /// <summary>A path that the file holds as finished is marked so at once, without a celebration of its own.</summary>
    public override void ShowTakenUpProgress()
    {
        UpdateProgress();
        if (!IsNps && Completed && !_pathProgress.Must().playedCompletedAnimation)
        {
            // Makes CheckTriggerConfetti pass this path over, and lets OnEnabled show the mark
            // again later.
            _pathProgress.playedCompletedAnimation = true;
            ShowCheckMark(ANIM_COMPLETE);
        }
    }

    public void SetProgress(float progress) => progressSlider.SetProgress(progress);

    public void ShowMainImage(bool show) => mainImage.SetActive(show);

    public Vector2 GetMainImagePos() => mainImage.Position.XY();

    public override bool CheckTriggerConfetti()
    {
        // The base call also switches the particles off; JustCompleted turns them on again below
        // if a celebration is due.
        if (!base.CheckTriggerConfetti())
        {
            return false;
        }

        if (Completed && !_pathProgress.Must().playedCompletedAnimation)
        {
            // Marked and saved before the animation starts, so leaving halfway does not bring the
            // celebration back.
            _pathProgress.playedCompletedAnimation = true;
            SaveProgress();
            ShowCheckMark(ANIM_JUST_COMPLETED);
            Run(Utils.WaitAndActionCo(WaitBeforeCompletionSound, () => App.AudioManager.PlayOnModelCompleteSound(true)));
        }

        // True means that the screen is not passing through, whether or not anything was
        // celebrated.
        return true;
    }

    /// <summary>Thanks the parent for the survey, fades, and then runs <paramref name="onComplete"/>.</summary>
    public void ForceComplete(Texture? npsCardComplete, Action onComplete)
    {
        UpdateSprite(npsCardComplete ?? MissingPicture());
        _pathProgress.Must().completed = true;
        // The picture stays for two seconds before it fades, and a tap in that time must not open
        // the survey again.
        button.Interactable = checkMarkButton.Interactable = button.ShowsState = false;
        _fadeCompleteAction = onComplete;
        // Does nothing on a hidden card; OnEnabled tries again when the card is shown.
        FadeIfTaken();
    }

    public void NpsFadeFinished()
    {
        Action? action = _fadeCompleteAction;
        // Cleared before the call, so the action runs once, and showing the card again from within
        // it starts no second fade.
        _fadeCompleteAction = null;
        action?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EnableCheckmarkButton(true);
        trashcan.ItemDroppedEvent += ResetProgress;
    }

    protected override void OnEnabled()
    {
        DoNotAllowDrag();
        // A finished path whose celebration has not played gets no mark here; that is left to
        // CheckTriggerConfetti.
        if (Completed && _pathProgress.Must().playedCompletedAnimation)
        {
            ShowCheckMark(ANIM_COMPLETE);
        }

        FadeIfTaken();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // A card hidden with its panel open would otherwise stay subscribed to touches and keep
        // ShowingTrashcan set.
        ShowTrashcanCleanup();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ResetProgressEvent = null;
    }

    /// <summary>
    /// Runs when indexInList is set, so InitWithNPS must come before that for the button to be
    /// named as the survey.
    /// </summary>
    private protected override void NameControls() =>
        (button.Name, CheckMarkObject.Name) = (IsNps ? "survey" : $"path {indexInList}", $"check mark {indexInList}");

    /// <summary>The mark shakes for attention until the child has opened a reset panel once.</summary>
    private void ShowCheckMark(int trigger)
    {
        Animator.SetTrigger(trigger);
        // A setting that was not stored yet loads as null and counts as off, so the mark shakes.
        if (PrefsSerializer.Load<CheckmarkSetting>(_checkmarkSetting.featurePath)?.IsFeatureOn() != true)
        {
            Animator.SetTrigger(ANIM_CHECKMARK_SHAKE);
        }
    }

    private void FadeIfTaken()
    {
        // Needs both a waiting action and a visible card, as it is called from ForceComplete and
        // from OnEnabled, in either order.
        if (_fadeCompleteAction is not null && Owner.ActiveInHierarchy)
        {
            Run(Utils.WaitAndActionCo(WaitBeforeSurveyFade, () => Animator.SetTrigger(ANIM_FADE_NPS)));
        }
    }
}
