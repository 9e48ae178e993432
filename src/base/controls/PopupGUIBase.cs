using Farwind.Platform.Animation;

namespace Base;

/// <summary>Hosts named popup panels and shows one at a time, sliding it in over a dimmed screen.</summary>
public abstract partial class PopupGUIBase : Component
{
    private readonly Dictionary<string, float> _panelSleepTimers = [];
    private Dictionary<string, PopupPanel>? _popupPanels;
    private SpawnedPopup? _activePopup;

    /// <summary>Each is found by its name, and has a child "PanelTopBounds".</summary>
    public required IReadOnlyList<SceneObject> AllPopupPanels { get; init; }

    /// <summary>The popups' layer, which has a child "ScreenDim".</summary>
    public required PanelGroup PopupsCanvasGroup { get; init; }

    public Curve TweenCurve { get; init; } = Curve.EaseInOut;

    /// <summary>Seconds.</summary>
    public float PanelTweenDuration { get; init; } = 0.3f;

    public float TargetDimAlpha { get; init; } = 0.6f;

    /// <summary>Seconds.</summary>
    public float DimDuration { get; init; } = 0.3f;

    /// <summary>The least number of seconds between two showings of one panel.</summary>
    public float PopupSleepTime { get; init; }

    /// <summary>While set, the first action and discarding are ignored.</summary>
    public bool InputLocked { get; set; }

    /// <param name="languageRoot">The path under which the language's texts lie.</param>
    public abstract void LocalizePanels(string languageRoot);

    /// <summary>
    /// Shows the panel, unless a popup is up or the panel is asleep; then <paramref name="interfaceLock"/> runs instead.
    /// It also stands in for a missing first action.
    /// </summary>
    public SceneObject? ShowPopUpPanel(
        string panelName,
        bool ignoreSleepTimer = false,
        Action? interfaceLock = null,
        Action? first = null,
        Action? second = null,
        Action<object>? third = null)
    {
        _popupPanels ??= SetupPanels();
        if (!_popupPanels.TryGetValue(panelName, out PopupPanel? panel))
        {
            TOVOLogger.LogError<MissingMemberException>("Couldn't find popup panel with name -> '{0}'", panelName);
            return null;
        }

        bool isAsleep = !ignoreSleepTimer && _panelSleepTimers.TryGetValue(panelName, out float shownAt) && Clock.Now - shownAt <= PopupSleepTime;
        if (_activePopup is not null || isAsleep)
        {
            interfaceLock?.Invoke();
            return panel.Node;
        }

        _activePopup = new SpawnedPopup(panel, first ?? interfaceLock, second, third);
        _panelSleepTimers[panelName] = Clock.Now;
        Run(ShowPopUpPanelRoutine());
        return panel.Node;
    }

    public bool DiscardPopup()
    {
        if (_activePopup is null || InputLocked)
        {
            return false;
        }

        FirstActionHandler(closesPopup: true);
        return true;
    }

    public virtual void FirstActionHandler(bool closesPopup)
    {
        if (!InputLocked)
        {
            Act(_activePopup?.FirstCallback, closesPopup);
        }
    }

    public virtual void SecondActionHandler(bool closesPopup) => Act(_activePopup?.SecondCallback, closesPopup);

    /// <summary>The popup stays.</summary>
    public virtual void ThirdActionHandler(object argument) => _activePopup?.ThirdCallback?.Invoke(argument);

    private void Act(Action? callback, bool closesPopup)
    {
        if (!closesPopup)
        {
            callback?.Invoke();
        }
        else if (_activePopup is { Hiding: not { IsRunning: true } } popup)
        {
            popup.Hiding = Run(HidePopUpPanelRoutine(callback));
        }
    }

    private Dictionary<string, PopupPanel> SetupPanels()
    {
        var panels = new Dictionary<string, PopupPanel>();
        foreach (SceneObject node in AllPopupPanels)
        {
            float height = node.Find("PanelTopBounds")!.Position.Y - node.Position.Y;
            panels[node.Name] = new PopupPanel(node, node.Position, new Vector3(node.Position.X, height, 0));
        }

        return panels;
    }

    private sealed record PopupPanel(SceneObject Node, Vector3 Rest, Vector3 Shown);

    private sealed record SpawnedPopup(PopupPanel Panel, Action? FirstCallback, Action? SecondCallback, Action<object>? ThirdCallback)
    {
        public TimedSequence? Hiding { get; set; }
    }
}
