namespace Farwind.App;

/// <summary>
/// Says that the data folder is full or read-only, or that another program holds the progress for a while. It outlives the main screen,
/// so that it covers the 3D instructions too.
/// </summary>
public sealed class SaveNotice : Component
{
    // On a full disk every step and every download fails to be stored, and building has to stay possible.
    private const float QuietSeconds = 120;

    private const string InUseText = "Your progress can't be saved just now: another program is using its file. It will be saved as soon as the file is free.";

    private const string LockInTheWayText = "Something called farwind.lock is in the way of Farwind's saved data. Ask a grown-up to move it away.";

    private const string WaitingTitle = "Just a moment";

    private const string SavedTitle = "All saved!";

    private const string SavedText = "The file is free again, and your progress is saved.";

    // Long enough to be read; the button still closes it at once.
    private const float SavedSeconds = 4;

    private static SaveNotice? s_instance;

    private float _quietUntil;
    private float _closesAt;

    // The layout's words and the locale's, for each of the causes.
    private string _cannotSave = "";
    private string _inUse = InUseText;
    private string _lockInTheWay = LockInTheWayText;
    private (string Error, string Waiting, string Saved, string SavedText) _titles = ("", WaitingTitle, SavedTitle, SavedText);
    private (string Title, string CannotSave) _layout;
    private Cause _shown;
    private TOVO.Core.Localization.LocalizationManager? _languages;

    private enum Cause
    {
        CannotSave,
        InUse,
        LockInTheWay,

        /// <summary>The file that was held is free again and holds all that the run did.</summary>
        Saved,
    }

    public required SceneObject Dialog { get; init; }

    public required Label Title { get; init; }

    public required Label Advice { get; init; }

    /// <summary>The chip of a disk that refuses, or of something in the way.</summary>
    public required SceneObject Refused { get; init; }

    /// <summary>The chip of a file that another program holds for a while, which is nothing that the child did.</summary>
    public required SceneObject Waiting { get; init; }

    public required SceneObject Saved { get; init; }

    /// <summary>For what the child has just asked for, whose failure is told every time.</summary>
    /// <returns>Whether it succeeded.</returns>
    public static bool Try(Action save)
    {
        bool saved = SaveFailures.Try(save);
        if (!saved && s_instance.IfAlive() is { } notice)
        {
            notice.Show(Cause.CannotSave);
        }

        return saved;
    }

    /// <summary>
    /// Says that something stands where the file that keeps a second copy out belongs, so that the run cannot claim its folder again
    /// after that file was deleted. Any thread may call it; it shows in the next frame, whatever the quiet time.
    /// </summary>
    public static void TellLockInTheWay() => MainThread.Post(() =>
    {
        if (s_instance.IfAlive() is { } notice)
        {
            notice.Show(Cause.LockInTheWay);
        }
    });

    public void Hide()
    {
        Dialog.SetActive(false);
        _quietUntil = Clock.UnscaledNow + QuietSeconds;
    }

    protected override void OnCreated()
    {
        if (s_instance.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        s_instance = this;
        Owner.MakePersistent();
        _cannotSave = Advice.Text;
        _layout = (Title.Text, Advice.Text);
        _titles.Error = Title.Text;
        SaveFailures.Reported += ShowUnlessQuiet;
        SaveFailures.InUse += ShowInUse;
    }

    /// <summary>Takes its texts now, because their table goes with the main screen. A start without the SDK has no locale: the layout's words stay.</summary>
    protected override void OnStarted()
    {
        if (Corvel.TovoRoot.Instance is null)
        {
            return;
        }

        TakeTexts();
        _languages = TOVO.Core.Localization.LocalizationManager.Instance;
        _languages?.OnLanguageChangedEvent += OnLanguageChanged;
    }

    protected override void OnDestroyed()
    {
        SaveFailures.Reported -= ShowUnlessQuiet;
        SaveFailures.InUse -= ShowInUse;
        _languages?.OnLanguageChangedEvent -= OnLanguageChanged;
    }

    /// <summary>A language chosen later, or the stored one once it has been read, is the notice's at once while the table is there.</summary>
    private void OnLanguageChanged(TOVO.Core.Localization.Locale locale)
    {
        if (LocalizedButtonsManager.Instance is not null)
        {
            TakeTexts();
        }
    }

    /// <summary>A notice of a held file turns into one that all is saved as soon as it is, and goes by itself a little later.</summary>
    protected override void OnFrame()
    {
        if (!Dialog.ActiveSelf)
        {
            return;
        }

        if (_shown == Cause.InUse && KeyValueStore.IsWritten)
        {
            Show(Cause.Saved);
            _closesAt = Clock.UnscaledNow + SavedSeconds;
        }
        else if (_shown == Cause.Saved && Clock.UnscaledNow >= _closesAt)
        {
            Dialog.SetActive(false);
        }
    }

    private void TakeTexts()
    {
        _titles = (Localized("error", _layout.Title), Localized("justAMoment", WaitingTitle), Localized("allSaved", SavedTitle),
            Localized("fileFreeAgain", SavedText));
        (_cannotSave, _inUse, _lockInTheWay) =
            (Localized("cannotSave", _layout.CannotSave), Localized("fileInUse", InUseText), Localized("lockInTheWay", LockInTheWayText));
        ShowTexts();
    }

    private void ShowTexts()
    {
        (Title.Text, Advice.Text) = _shown switch
        {
            Cause.InUse => (_titles.Waiting, _inUse),
            Cause.Saved => (_titles.Saved, _titles.SavedText),
            Cause.LockInTheWay => (_titles.Error, _lockInTheWay),
            _ => (_titles.Error, _cannotSave),
        };
        Refused.SetActive(_shown is Cause.CannotSave or Cause.LockInTheWay);
        Waiting.SetActive(_shown == Cause.InUse);
        Saved.SetActive(_shown == Cause.Saved);
    }

    private static string Localized(string key, string layout) =>
        LocalizedButtonsManager.Text(key) is var text and not LocalizedButtonsManager.NoText ? text : layout;

    private void ShowUnlessQuiet()
    {
        if (Clock.UnscaledNow >= _quietUntil)
        {
            Show(Cause.CannotSave);
        }
    }

    /// <summary>The store says this once a run, so it is shown whatever the quiet time.</summary>
    private void ShowInUse() => Show(Cause.InUse);

    private void Show(Cause cause)
    {
        _shown = cause;
        ShowTexts();
        Dialog.SetActive(true);
        FrameLoop.Wake();
    }
}
