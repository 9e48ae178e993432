/*
 * Handles presses on one photo and its share in delete mode. A long hold broadcasts
 * MSG_PHOTO_DELETE_ON, and each enabled photo answers by shaking and showing its delete button
 * until MSG_PHOTO_DELETE_OFF. DeletePhoto only asks: MissionPhotoDeleteConfirmation puts the
 * question, and its confirm message makes this photo shrink while MissionReportDetails deletes it.
 */
namespace Farwind.App;

/// <summary>A photo of a report. A tap enlarges it; holding it puts all photos into delete mode.</summary>
public sealed class MissionPhoto : Component, IPressHandler
{
    private const float HoldSeconds = 2;

    private Tween? shakeSeq;
    private bool isTapped;
    private float timeTapped;

    public required Picture image { get; init; }

    public required Picture largeImage { get; init; }

    public required SceneObject largeImageParent { get; init; }

    public required SceneObject deleteButton { get; init; }

    public int mission { get; set; }

    /// <summary>The number of its file, which need not be its place in the strip.</summary>
    public int photoIndex { get; set; }

    public void OnPointerDown(PointerEvent pointer) => isTapped = true;

    public void OnPointerUp(PointerEvent pointer) => isTapped = false;

    public void OnClick()
    {
        // The active delete button marks delete mode. A click that follows the hold which began
        // the mode therefore opens nothing.
        if (!deleteButton.ActiveSelf)
        {
            largeImage.Artwork = image.Artwork;
            largeImageParent.SetActive(true);
            AudioManager.Instance?.PlayReportButtonClick();
        }
    }

    public void DeletePhoto()
    {
        Messenger<int, int>.Broadcast(Constants.MSG_PHOTO_DELETE, mission, photoIndex);
        AudioManager.Instance?.PlayButtonClick();
    }

    /// <summary>
    /// Made once and rewound; the delete mode messages then play and rewind this same tween.
    /// </summary>
    protected override void OnCreated() => shakeSeq = Owner.ShakePosition(strength: 5, seconds: 0.35f, vibrato: 20).Loop().Rewind();

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_PHOTO_DELETE_ON, OnDeleteModeEnter);
        Messenger.AddListener(Constants.MSG_PHOTO_DELETE_OFF, OnDeleteModeExit);
        Messenger<int, int>.AddListener(Constants.MSG_PHOTO_DELETE_CONFIRM, ShrinkPhoto);
    }

    protected override void OnFrame()
    {
        // A deletion writes the count, which would stand over the stored one while that is still unknown.
        timeTapped = isTapped && !deleteButton.ActiveSelf && KeyValueStore.IsRead ? timeTapped + Clock.Delta : 0;
        // The time falls back to 0 in the first frame that finds the press gone, so two separate
        // presses of 1.5 seconds do not make a hold.
        if (timeTapped > HoldSeconds)
        {
            Messenger.Broadcast(Constants.MSG_PHOTO_DELETE_ON);
            timeTapped = 0;
        }
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_PHOTO_DELETE_ON, OnDeleteModeEnter);
        Messenger.RemoveListener(Constants.MSG_PHOTO_DELETE_OFF, OnDeleteModeExit);
        Messenger<int, int>.RemoveListener(Constants.MSG_PHOTO_DELETE_CONFIRM, ShrinkPhoto);
    }

    private void OnDeleteModeEnter()
    {
        shakeSeq?.Play();
        deleteButton.SetActive(true);
    }

    private void OnDeleteModeExit()
    {
        shakeSeq?.Rewind();
        deleteButton.SetActive(false);
    }

    private void ShrinkPhoto(int deletedMission, int deletedNumber)
    {
        // The number is enough, since MissionReportDetails clears the strip before it fills it
        // with the photos of one mission.
        if (deletedNumber == photoIndex)
        {
            Owner.ScaleTo(0, Constants.WINDOW_ANIM_DURATION);
        }
    }
}
