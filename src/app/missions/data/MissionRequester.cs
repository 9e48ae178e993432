/*
 * Asks for the catalogue as soon as the component starts, and stores it in MissionDataHolder
 * before broadcasting that the missions are ready, so a listener can query the holder at once. A
 * mission's details are fetched only on request and go into the same holder.
 */
namespace Farwind.App;

/// <summary>Fetches the mission catalogue, and the details of a mission when they are wanted.</summary>
public sealed class MissionRequester : Component
{
    static MissionRequester() => AppRun.Ended += () => Instance = null;

    public static MissionRequester? Instance { get => field.IfAlive(); private set; }

    public static MissionRequester Require() => SceneInstance.Require(Instance);

    public bool missionsLoaded { get; private set; }

    public void Request() => WebRequests.Instance?.GetAllMissions(catalogue =>
    {
        missionsLoaded = true;
        MissionDataHolder.InitializeMissions(catalogue);
        Messenger.Broadcast(Constants.MSG_INIT_MISSIONS_DONE, MessengerMode.DONT_REQUIRE_LISTENER);
    });

    public void RequestMission(int index)
    {
        if (MissionDataHolder.IsMissionActive(index))
        {
            // The request numbers missions from 1 while the holder counts from 0, so index 0 asks
            // for mission 1 and the answer still lands at index 0.
            WebRequests.Instance?.GetMissionDetails(index + 1, details => MissionDataHolder.SetMission(index, details));
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted() => Request();
}
