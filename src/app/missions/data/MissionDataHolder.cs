namespace Farwind.App;

/// <summary>The missions of the newest catalogue, by position. An inactive one has none.</summary>
public static class MissionDataHolder
{
    private static readonly List<Mission?> missionData = [];

    static MissionDataHolder() => AppRun.Ended += missionData.Clear;

    public static void InitializeMissions(Missions catalogue)
    {
        // What is still on its way for the missions of the earlier catalogue belongs to none of the new ones.
        missionData.ForEach(mission => mission?.Retire());
        missionData.Clear();
        missionData.AddRange(catalogue.missions?.Select(entry => entry is { active: true } ? new Mission() : null) ?? []);
    }

    public static Mission? GetMission(int index) => missionData.ElementAtOrDefault(index);

    public static bool IsMissionActive(int index) => GetMission(index) is not null;

    public static void SetMission(int index, MissionDetail details) => GetMission(index)?.SetData(index, details);
}
