namespace Farwind.App;

/// <summary>The reports page: a tile for each completed mission.</summary>
public sealed class MissionReportManager : Component
{
    private List<MissionReport> reports = [];

    /// <summary>The tiles' parent, pivoted at its left.</summary>
    public required Element Shelf { get; init; }

    public required SceneObject noMissionIndicator { get; init; }

    protected override void OnCreated()
    {
        reports = Shelf.GetAllInChildren<MissionReport>(includeInactive: true);

        // Another program may hold the settings for longer than the first screen waits; the page then takes up the stored missions.
        reports.ForEach(report => new MissionAlbum(report.missionIndex).Stored.Arrived += TakeUpStored);
    }

    private void TakeUpStored()
    {
        if (IsRunning)
        {
            OnEnabled();
        }
    }

    protected override void OnEnabled()
    {
        int shown = 0;
        foreach (MissionReport report in reports)
        {
            report.Owner.SetActive(report.HasPhoto);
            if (report.HasPhoto)
            {
                report.Initialize();
                report.Owner.LocalPosition = new Vector3((shown + 0.5f) * Constants.REPORT_WIDTH, 0, 0);
                Shelf.Width = ++shown * Constants.REPORT_WIDTH;
            }
        }

        noMissionIndicator.SetActive(shown == 0);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Back) && !BackKey.IsTaken)
        {
            TabSwitcher.Require().SwitchToTab(Tabs.Missions);
        }
    }
}
