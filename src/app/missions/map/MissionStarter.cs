namespace Farwind.App;

/// <summary>One mission's button on the map: it loads the mission and opens the step player.</summary>
public sealed class MissionStarter : Component
{
    private Mission? missionData;

    // Stays set once the mission has opened.
    private bool tryingToLoad;

    public required int index { get; init; }

    public required Artwork unfinishedMissionThumb { get; init; }

    public required Artwork finishedMissionThumb { get; init; }

    public required FullscreenImage fullscreenContainer { get; init; }

    /// <summary>Shows one of the two thumbs, and carries the rest of the button's look.</summary>
    public required Picture Face { get; init; }

    /// <summary>Invites a tap until the mission is finished.</summary>
    public required SceneObject Marker { get; init; }

    public bool finished { get; private set; }

    public bool IsAvailable => Face.ActiveSelf;

    public void OnMissionClicked()
    {
        // A picture that failed to arrive is asked for again, or its screen would stay blank for good.
        if (missionData is { HasEveryPicture: true })
        {
            OnMissionLoaded(index);
        }
        else
        {
            missionData = null;
            tryingToLoad = true;
            ActivityIndicator.Require().ShowLoad(index);
            MissionRequester.Require().RequestMission(index);
        }

        AudioManager.Instance?.PlayButtonClick();
    }

    /// <summary>Another program may hold the settings for longer than the first screen waits; the button then takes up what was stored.</summary>
    protected override void OnCreated() => new MissionAlbum(index).Stored.Arrived += UpdateSprite;

    protected override void OnEnabled()
    {
        UpdateSprite();
        CheckEnabled();
        Messenger.AddListener(Constants.MSG_END_MISSION, UpdateSprite);
        Messenger.AddListener(Constants.MSG_INIT_MISSIONS_DONE, CheckEnabled);
        Messenger<int>.AddListener(Constants.MSG_DONE_LOADING_MISSION, OnMissionLoaded);
        Messenger<int>.AddListener(Constants.MSG_FAILED_LOADING_MISSION, OnMissionLoadFailed);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_END_MISSION, UpdateSprite);
        Messenger.RemoveListener(Constants.MSG_INIT_MISSIONS_DONE, CheckEnabled);
        Messenger<int>.RemoveListener(Constants.MSG_DONE_LOADING_MISSION, OnMissionLoaded);
        Messenger<int>.RemoveListener(Constants.MSG_FAILED_LOADING_MISSION, OnMissionLoadFailed);
    }

    private void UpdateSprite()
    {
        finished = new MissionAlbum(index).IsCompleted;
        Face.Artwork = finished ? finishedMissionThumb : unfinishedMissionThumb;
        Marker.SetActive(!finished);
    }

    private void CheckEnabled()
    {
        Face.SetActive(MissionDataHolder.IsMissionActive(index));
        Owner.Require<Button>().Enabled = IsAvailable;
    }

    private void OnMissionLoaded(int loaded)
    {
        if (loaded != index || !tryingToLoad)
        {
            return;
        }

        ActivityIndicator.Require().HideLoad();
        if (MissionDataHolder.GetMission(index) is { HasBadge: true } mission)
        {
            missionData = mission;
        }

        if (missionData is null)
        {
            tryingToLoad = false;
            return;
        }

        fullscreenContainer.Owner.SetActive(true);
        fullscreenContainer.SetMission(missionData, finished);
    }

    private void OnMissionLoadFailed(int failed)
    {
        if (failed == index && tryingToLoad)
        {
            tryingToLoad = false;
            ActivityIndicator.Require().HideLoad();
        }
    }
}
