/*
 * Shows one mission's photos and keeps the strip in step with deletions. UpdateWithMissionDetails
 * sets the mission and loads its photos; ClosePanel clears them and brings back the list of
 * reports. When the dialog confirms a deletion, DeletePhoto removes the photo from the album, and
 * RefreshPhotos waits for it to shrink before it rebuilds the strip.
 */
namespace Farwind.App;

/// <summary>One mission's report: its badge and the strip of its photos.</summary>
public sealed class MissionReportDetails : Component
{
    private const float Pitch = 500;
    private const float FirstPhotoX = 265;
    private const float ShortestStrip = 990;
    private const float ShakeAgainSeconds = 0.5f;

    /// <summary>
    /// The photos now in the strip, by rising number. Its count gives the place of the next one, so
    /// it must be cleared whenever they are destroyed.
    /// </summary>
    private readonly List<MissionPhoto> availablePhotos = [];
    private int missionIndex;

    /// <summary>Makes a photo that opens in this report's large view.</summary>
    public required Template<MissionPhoto> missionPhoto { get; init; }

    public required Element carouselTranform { get; init; }

    public required Picture missionBadge { get; init; }

    public required SceneObject largeScreenshotParent { get; init; }

    public required Label reportText { get; init; }

    public required MissionReportManager missionManager { get; init; }

    public required SceneObject noPhotoIndicator { get; init; }

    /// <summary>It is enabled exactly in delete mode.</summary>
    public required Button exitDeleteModeButton { get; init; }

    public required MissionPhotoDeleteConfirmation Dialog { get; init; }

    public void UpdateWithMissionDetails(int mission, Artwork? badge)
    {
        missionIndex = mission;
        missionBadge.Artwork = badge;
        reportText.Text = MissionReport.TitleOf(mission);
        LoadPhoto();
    }

    public void ClosePanel()
    {
        DestroyPhotos();
        largeScreenshotParent.SetActive(false);
        missionManager.Owner.SetActive(true);
        Owner.SetActive(false);
    }

    protected override void OnEnabled()
    {
        DebugLog.Debug($"mission index: {missionIndex}");
        Messenger<int, int>.AddListener(Constants.MSG_PHOTO_DELETE_CONFIRM, DeletePhoto);
    }

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Back))
        {
            return;
        }

        // Goes from the topmost layer down, so that each press of the back key undoes one thing:
        // the dialog, the large photo, delete mode, and last the report itself.
        if (Dialog.IsShown)
        {
            Dialog.Hide();
        }
        else if (largeScreenshotParent.ActiveSelf)
        {
            largeScreenshotParent.SetActive(false);
        }
        else if (exitDeleteModeButton.Interactable)
        {
            Messenger.Broadcast(Constants.MSG_PHOTO_DELETE_OFF);
        }
        else
        {
            ClosePanel();
        }
    }

    protected override void OnDisabled()
    {
        Messenger<int, int>.RemoveListener(Constants.MSG_PHOTO_DELETE_CONFIRM, DeletePhoto);
        // Also cleans up when something else deactivates the report. ClosePanel deactivates the
        // owner and so leads back here, which means that its steps must bear repeating; the second
        // time the strip is already empty.
        ClosePanel();
    }

    private string PhotoPath(int number) => new MissionAlbum(missionIndex).PhotoPath(number);

    /// <summary>A run without a photo is counted too, so some numbers have no file.</summary>
    private void LoadPhoto()
    {
        DestroyPhotos();
        carouselTranform.LocalPosition = Vector3.Zero;
        int count = new MissionAlbum(missionIndex).Count;
        for (int number = 0; number < count; number++)
        {
            if (Utils.ReadSprite(PhotoPath(number)) is { } picture)
            {
                // The place follows the photos found, not their numbers. With files 0 and 2 only,
                // photo 2 gets offset 500: it stands at x 765 in a strip 1490 wide, yet keeps
                // number 2 for its deletion.
                float offset = availablePhotos.Count * Pitch;
                carouselTranform.Size = new Vector2(offset + ShortestStrip, 100);
                MissionPhoto photo = missionPhoto.Create(carouselTranform);
                photo.Owner.LocalPosition = new Vector3(offset + FirstPhotoX, 0, 0);
                (photo.image.Artwork, photo.mission, photo.photoIndex) = (picture, missionIndex, number);
                availablePhotos.Add(photo);
            }
        }

        noPhotoIndicator.SetActive(availablePhotos.Count == 0);
    }

    private void DeletePhoto(int mission, int number)
    {
        DebugLog.Debug("called");
        // Try catches the failure and shows the notice for it, so that only the result is left to
        // handle here.
        if (SaveNotice.Try(() => new MissionAlbum(mission).DeletePhoto(number)))
        {
            Run(RefreshPhotos());
        }
        else
        {
            // The confirmation makes the photo shrink even though its deletion failed. Loading the
            // strip anew shows it at full size again if its file can still be read.
            Messenger.Broadcast(Constants.MSG_PHOTO_DELETE_OFF);
            LoadPhoto();
        }
    }

    private IEnumerable<Wait> RefreshPhotos()
    {
        // The deleted photo shrinks meanwhile.
        yield return Wait.Seconds(Constants.WINDOW_ANIM_DURATION);
        // The list still holds the deleted photo, so a count of 1 means that none is left, and
        // delete mode ends.
        if (availablePhotos.Count < 2)
        {
            DebugLog.Debug("0 photos");
            Messenger.Broadcast(Constants.MSG_PHOTO_DELETE_OFF);
            DestroyPhotos();
            noPhotoIndicator.SetActive(true);
            yield break;
        }

        DebugLog.Debug($"more photos: {availablePhotos.Count}");
        LoadPhoto();
        yield return Wait.Seconds(ShakeAgainSeconds);
        // The rebuilt photos did not exist when delete mode began, so the message is sent again to
        // make them shake and show their delete buttons.
        Messenger.Broadcast(Constants.MSG_PHOTO_DELETE_ON);
    }

    private void DestroyPhotos()
    {
        availablePhotos.ForEach(photo => photo.Owner.Destroy());
        availablePhotos.Clear();
    }
}
