namespace Farwind.App;

/// <summary>Says that the data folder is full or read-only. It outlives the main screen, so that it covers the 3D instructions too.</summary>
public sealed class SaveNotice : Component
{
    // On a full disk every step and every download fails to be stored, and building has to stay possible.
    private const float QuietSeconds = 120;

    private static SaveNotice? s_instance;

    private float _quietUntil;

    public required SceneObject Dialog { get; init; }

    public required Label Title { get; init; }

    public required Label Advice { get; init; }

    /// <summary>For what the child has just asked for, whose failure is told every time.</summary>
    /// <returns>Whether it succeeded.</returns>
    public static bool Try(Action save)
    {
        bool saved = SaveFailures.Try(save);
        if (!saved)
        {
            s_instance.IfAlive()?.Dialog.SetActive(true);
        }

        return saved;
    }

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
        SaveFailures.Reported += ShowUnlessQuiet;
    }

    /// <summary>Takes its texts now, because their table goes with the main screen. A start without the SDK has no locale: the layout's words stay.</summary>
    protected override void OnStarted()
    {
        if (Corvel.TovoRoot.Instance is null)
        {
            return;
        }

        foreach ((Label label, string key) in new[] { (Title, "error"), (Advice, "cannotSave") })
        {
            label.Text = LocalizedButtonsManager.Text(key) is var text and not LocalizedButtonsManager.NoText ? text : label.Text;
        }
    }

    protected override void OnDestroyed() => SaveFailures.Reported -= ShowUnlessQuiet;

    private void ShowUnlessQuiet()
    {
        if (Clock.UnscaledNow >= _quietUntil)
        {
            Dialog.SetActive(true);
            FrameLoop.Wake();
        }
    }
}
