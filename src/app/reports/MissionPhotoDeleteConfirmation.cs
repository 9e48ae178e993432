/*
 * Puts one dialog before two kinds of deletion. A request message stores what is to go, sets the
 * texts and makes the panel visible; OnClick then carries it out according to the mode and hides
 * the panel. For a photo it only broadcasts the confirmation, and MissionReportDetails does the
 * deleting.
 */
namespace Farwind.App;

/// <summary>Asks before a photo, or all progress, is deleted.</summary>
public sealed class MissionPhotoDeleteConfirmation : Component
{
    /// <summary>
    /// Set by each request before the panel takes presses. The mission and photo numbers below
    /// count only in Photo mode.
    /// </summary>
    private ConfirmMode dialogueMode;
    private int mission;
    private int photoIndex;

    public enum ConfirmMode
    {
        Photo = 0,
        Progress = 1,
    }

    public required Label title { get; init; }

    public required Label description { get; init; }

    /// <summary>
    /// Show and Hide change alpha and input together, so this one flag tells whether the dialog is
    /// up.
    /// </summary>
    public bool IsShown => Group.Interactable;

    private PanelGroup Group => Owner.Require<PanelGroup>();

    public void OnClick()
    {
        if (dialogueMode == ConfirmMode.Photo)
        {
            Messenger<int, int>.Broadcast(Constants.MSG_PHOTO_DELETE_CONFIRM, mission, photoIndex);
        }
        else
        {
            SettingsManager.ConfirmDelete();
        }

        Hide();
    }

    /// <summary>
    /// The object itself stays active: deactivating it would remove the listeners, and the next
    /// request would go unheard.
    /// </summary>
    public void Hide() => (Group.Alpha, Group.Interactable, Group.BlocksPointer) = (0, false, false);

    protected override void OnCreated() => MissionAlbum.FinishInterruptedDeletions();

    protected override void OnEnabled()
    {
        Messenger<int, int>.AddListener(Constants.MSG_PHOTO_DELETE, ShowDeletePhoto);
        Messenger.AddListener(Constants.MSG_DELETE_PROGRESS_REQUEST, ShowDeleteProgress);
    }

    protected override void OnDisabled()
    {
        Messenger<int, int>.RemoveListener(Constants.MSG_PHOTO_DELETE, ShowDeletePhoto);
        Messenger.RemoveListener(Constants.MSG_DELETE_PROGRESS_REQUEST, ShowDeleteProgress);
    }

    private void ShowDeletePhoto(int mission, int photoIndex)
    {
        (this.mission, this.photoIndex) = (mission, photoIndex);
        Show(ConfirmMode.Photo, "deleteImage", "deleteImageConfirm");
    }

    private void ShowDeleteProgress() => Show(ConfirmMode.Progress, "deleteProgress", "deleteProgressConfirm");

    private void Show(ConfirmMode mode, string titleKey, string descriptionKey)
    {
        dialogueMode = mode;
        title.Text = LocalizedButtonsManager.Text(titleKey);
        description.Text = LocalizedButtonsManager.Text(descriptionKey);
        (Group.Alpha, Group.Interactable, Group.BlocksPointer) = (1, true, true);
    }
}
