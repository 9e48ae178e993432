/*
 * Represents one mission in the list of reports. Initialize reads from MissionAlbum whether the
 * mission was completed and sets the tile's toggle, badge and title by it. OnClick on a completed
 * one activates MissionReportDetails and hands it the index and the badge.
 */
namespace Farwind.App;

/// <summary>The tile that opens one mission's report.</summary>
public sealed class MissionReport : Component
{
    /// <summary>
    /// Holds the state as of the last Initialize, so a mission completed since then opens only
    /// after another call.
    /// </summary>
    private bool _isComplete;

    public required int missionIndex { get; init; }

    public required SceneObject completeToggle { get; init; }

    public required Picture missionBadge { get; init; }

    public required MissionReportDetails reportDetails { get; init; }

    /// <summary>True from the mission's first completion on, even without a photo.</summary>
    public bool HasPhoto => new MissionAlbum(missionIndex).IsCompleted;

    public void OnClick()
    {
        if (_isComplete)
        {
            reportDetails.Owner.SetActive(true);
            reportDetails.UpdateWithMissionDetails(missionIndex, missionBadge.Artwork);
        }

        AudioManager.Instance?.PlayReportButtonClick();
        reportDetails.missionManager.Owner.SetActive(false);
    }

    internal static string TitleOf(int missionIndex) =>
        FormattableString.Invariant($"{LocalizedButtonsManager.Text("report")} {new MissionAlbum(missionIndex).DisplayNumber}");

    internal void Initialize()
    {
        _isComplete = HasPhoto;
        completeToggle.SetActive(_isComplete);
        missionBadge.Enabled = _isComplete;
        Owner.GetInChildren<Label>()!.Text = TitleOf(missionIndex);

        // The badge's number is the index plus one: mission 0 asks for badge 1.
        string path = Utils.GetBadgePathForMission(missionIndex + 1);
        DebugLog.Debug(path);
        missionBadge.Artwork = Utils.ReadSprite(path);
    }
}
