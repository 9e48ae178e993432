/*
 * Keeps one page of the main screen active. SwitchToTab requests content that the page still
 * lacks, activates the page at the index and selects the button at the same index. Pages, buttons
 * and the constants in Tabs are matched by position alone, so their orders must agree. While the
 * component is enabled, a running countdown locks the buttons and the closing of the launch
 * controls frees them.
 */
namespace Farwind.App;

/// <summary>Shows one page of the main screen at a time, and governs the tab bar and the no-network notice.</summary>
public sealed class TabSwitcher : Component
{
    /// <summary>
    /// The tab on which the bar stays hidden, or null. It outlasts a change of tab: hidden on 2,
    /// the bar shows on 1 and is hidden again on the return to 2.
    /// </summary>
    private int? _tabWithoutBar;

    static TabSwitcher() => AppRun.Ended += () => Instance = null;

    /// <summary>That of the newest main screen.</summary>
    public static TabSwitcher? Instance { get => field.IfAlive(); private set; }

    public static TabSwitcher Require() => SceneInstance.Require(Instance);

    public required IReadOnlyList<SceneObject> tabs { get; init; }

    public required IReadOnlyList<TabButton> tabButtons { get; init; }

    public required PanelGroup NoNetworkDialog { get; init; }

    public required VideoRequester Videos { get; init; }

    public required MissionRequester Missions { get; init; }

    public required MevraRequester Products { get; init; }

    public int currentTab { get; private set; } = Tabs.Home;

    /// <summary>
    /// Climbs from the first button to its row and on to the bar, so it depends on the nesting in
    /// TabBarLayout and on a list that is not empty.
    /// </summary>
    private SceneObject TabBar => tabButtons[0].Parent!.Parent!;

    /// <summary>
    /// A button's place in its row is the page's index, so the row may hold nothing but the tab
    /// buttons, in page order.
    /// </summary>
    public void SwitchToTab(Button button) => SwitchToTab(button.SiblingIndex);

    public void SwitchToTab(int index)
    {
        if (index >= tabs.Count)
        {
            DebugLog.Error("No such tab");
            return;
        }

        // The pattern also rules out null. A page whose content has not arrived is requested again
        // at each visit, as are the missions and products below.
        if (index == Tabs.Videos && Videos is { loadedVideos: false } videos)
        {
            videos.Request();
        }

        if (index == Tabs.Missions && Missions is { missionsLoaded: false } missions)
        {
            missions.Request();
        }

        if (index == Tabs.Instructions && Products is { HasProducts: false } products)
        {
            products.Request();
        }

        currentTab = index;
        TabBar.SetActive(index != _tabWithoutBar);
        for (int tab = 0; tab < tabs.Count; tab++)
        {
            tabs[tab].SetActive(tab == index);
            tabButtons[tab].IsSelected = tab == index;
        }

        AudioManager.Instance?.StopPrimarySound();
        AudioManager.Instance?.PlayButtonClick();
    }

    public void ShowNetworkError() => SetNetworkErrorShown(true);

    public void HideNetworkError() => SetNetworkErrorShown(false);

    public void ShowTabBar()
    {
        _tabWithoutBar = null;
        TabBar.SetActive(true);
    }

    /// <summary>For the present tab only: the back key may still lead to another, which needs the bar.</summary>
    public void HideTabBar()
    {
        _tabWithoutBar = currentTab;
        TabBar.SetActive(false);
    }

    /// <summary>Puts the tab bar under a veil, for a view that stands over the whole screen.</summary>
    public void DimTabBar(bool dimmed) => TabBar.Find("veil")!.SetActive(dimmed);

    public void ShowLastTab()
    {
        // In China the button stays as OnStarted left it, hidden, whoever calls this.
        if (!Region.IsChina)
        {
            tabButtons[Tabs.Instructions].SetActive(true);
        }
    }

    public void HideLastTab() => tabButtons[Tabs.Instructions].SetActive(false);

    public void DisableButtons() => SetButtonsAvailable(false);

    public void EnableButtons() => SetButtonsAvailable(true);

    /// <summary>A paused countdown keeps the tabs locked: only closing it frees them.</summary>
    public void ButtonState(bool countdownRuns)
    {
        if (countdownRuns)
        {
            DisableButtons();
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, ButtonState);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, EnableButtons);
    }

    protected override void OnStarted()
    {
        if (Region.IsChina)
        {
            // Tabs.Missions is 2, so buttons 2 to 5 go, and settings and home remain.
            foreach (TabButton button in tabButtons.Skip(Tabs.Missions))
            {
                button.SetActive(false);
            }
        }
    }

    protected override void OnDisabled()
    {
        Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, ButtonState);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, EnableButtons);
    }

    private void SetButtonsAvailable(bool available)
    {
        foreach (TabButton button in tabButtons)
        {
            button.SetAvailable(available);
        }
    }

    private void SetNetworkErrorShown(bool shown)
    {
        NoNetworkDialog.FadeTo(shown ? 1 : 0, Constants.WINDOW_ANIM_DURATION);
        // Input switches at once while the alpha still fades, so a notice on its way out no longer
        // takes presses.
        NoNetworkDialog.BlocksPointer = NoNetworkDialog.Interactable = shown;
    }
}
