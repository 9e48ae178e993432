namespace Base;

/// <summary>The base of test harnesses. The first one outlives its screen, and any later one removes itself.</summary>
public class Tester : Component
{
    private static Tester? _instance;

    public SceneObject? LoadingScreenGo { get; set; }

    public int FontSize { get; set; } = 50;

    public TOVOLogger.LogCategory LogTarget { get; set; } = TOVOLogger.LogCategory.Verbose;

    public WebBackend Environment { get; set; } = WebBackend.NONE;

    public LoadMethod LoadMethod { get; set; } = LoadMethod.NONE;

    public bool IsSoundEnabled { get; set; } = true;

    public int OverrideMemorySize { get; set; }

    public string? ChosenLocale { get; set; }

    public bool UseCorvel { get; set; }

    /// <summary>Whether the screen may turn to every side. A desktop window does not turn, so this is only remembered.</summary>
    public bool AllowsAllOrientations { get; private set; }

    public void SetActive(bool value) => Enabled = value;

    public void SetAllOrientations(bool state) => AllowsAllOrientations = state;

    /// <summary>Hands the host's answer to the request that waits for it.</summary>
    public void OnFinishRESTRequest(string guid, string success, string result) => RESTHelper.CompleteRESTRequest($"{guid}|{success}|{result}");

    public virtual void Setup(Action? setupDone) => setupDone?.Invoke();

    public virtual void CleanUp()
    {
    }

    protected override void OnCreated()
    {
        if (_instance.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        _instance = this;
        Owner.MakePersistent();
    }
}
