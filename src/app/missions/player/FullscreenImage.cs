/*
 * Treats a mission as a list of steps with one current position, where -1 stands for the notice.
 * SetMission begins a run at the notice; buttons, the back key and finished videos then move the
 * position forwards or backwards. GoToStep hides the panels, records the position and shows what
 * the step's type calls for, and a position past the end closes the player. The same position
 * selects the video, picture or text, so it must be set before the mission's lists are read.
 */
namespace Farwind.App;

/// <summary>Plays one mission over the whole screen: a notice, then its steps in order, up to the badge.</summary>
public sealed partial class FullscreenImage : Component
{
    private const int NoticeStep = -1;

    private Mission mission = new();
    private int currentStep = NoticeStep;
    private bool finished;

    // False only during a backward move, so that a video without an address does not bounce the child forward again.
    private bool canGoToNext = true;

    public required NoticePanel intermediaryNotice { get; init; }

    public required NoticePanel intermediaryNoticeCompleted { get; init; }

    private MissionAlbum Album => new(mission.index);

    // The cursors into the mission's lists follow from the step, so no order of moves can put them out of step.
    private int videosPlayed => StepsBefore(StepType.VIDEO);

    private int imagesShown => StepsBefore(StepType.IMAGE_NO_TEXT);

    private int imagesWithTextShown => StepsBefore(StepType.IMAGE_WITH_TEXT);

    /// <summary>
    /// Clearing the photo number makes this a new run, so its photo gets a number of its own
    /// instead of replacing the last run's file.
    /// </summary>
    public void SetMission(Mission mission, bool finished)
    {
        (this.mission, this.finished, _photoNumber) = (mission, finished, null);
        showMissionPreview();
    }

    public void GoToNextStep()
    {
        if (canGoToNext)
        {
            GoToStep(currentStep + 1);
        }
    }

    /// <summary>Passes over a video that lies just behind.</summary>
    public void GoToPreviousStep()
    {
        // Needs a current step of 0 or more, since -1 would fail as an index. The back key closes
        // the player on the notice instead of coming here.
        if (mission.steps[currentStep] is StepType.TAKE_PHOTO or StepType.PHOTO_PREVIEW)
        {
            LeaveCamera();
        }

        // Only one video is passed over. With a video at step 0 and a picture at step 1, going
        // back gives -1, which is the notice; with videos at steps 1 and 2, going back from 3
        // plays the one at 1.
        int previous = currentStep > 0 && mission.steps[currentStep - 1] == StepType.VIDEO ? currentStep - 2 : currentStep - 1;
        canGoToNext = false;
        if (previous < 0)
        {
            showMissionPreview();
        }
        else
        {
            GoToStep(previous);
        }

        canGoToNext = true;
    }

    public void onClosePressed()
    {
        DisableAll();
        Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        AdjustLiveView();
        if (!Input.WasPressed(Key.Back) || BackKey.IsTaken)
        {
            return;
        }

        // The notice has to be tested first, because its -1 is no index into the steps.
        if (currentStep == NoticeStep || mission.steps[currentStep] == StepType.BADGE)
        {
            onClosePressed();
        }
        else
        {
            GoToPreviousStep();
        }
    }

    protected override void OnDisabled() => StopCamera();

    /// <summary>
    /// With the steps VIDEO, IMAGE_NO_TEXT, VIDEO and the position at 2, one video lies before it,
    /// so the second entry of the videos is used. At -1 nothing is taken and the count is 0.
    /// </summary>
    private int StepsBefore(StepType type) => mission.steps.Take(currentStep).Count(step => step == type);

    private void showMissionPreview()
    {
        DisableAll();
        NoticePanel notice = finished ? intermediaryNoticeCompleted : intermediaryNotice;
        notice.Title.Text = mission.title;
        notice.Preview.Artwork = mission.preview;
        notice.Badge?.Artwork = mission.reward;
        notice.Root.SetActive(true);
        currentStep = NoticeStep;
        // Measured before any step is shown, because the picture and badge steps place their
        // elements by these sizes.
        MeasureFrame();
    }

    private void GoToStep(int step)
    {
        DisableAll();
        currentStep = step;
        if (step < 0 || step >= mission.steps.Count)
        {
            onClosePressed();
            return;
        }

        switch (mission.steps[step])
        {
            case StepType.VIDEO:
                Run(PlayVideo());
                break;
            case StepType.IMAGE_NO_TEXT:
                ShowPicture(mission.imagesWithoutText[imagesShown], text: null);
                break;
            case StepType.IMAGE_WITH_TEXT:
                ShowPicture(mission.imageWithText[imagesWithTextShown], mission.textsOnImages[imagesWithTextShown]);
                break;
            case StepType.TAKE_PHOTO:
                initCamera();
                break;
            case StepType.PHOTO_PREVIEW:
                // During a backward move the flag is false, so the earlier photo is shown again
                // and no new one is taken.
                Run(TakePhoto(capture: canGoToNext));
                break;
            case StepType.BADGE:
                // The preview only hides the live view, so the stream is still running on the way
                // to the badge. The run is counted before the broadcast, since the mission buttons
                // read their album again when they hear it.
                StopCamera();
                EnlargeBadge();
                Messenger.Broadcast(Constants.MSG_END_MISSION);
                finished = true;
                break;
        }
    }

    private IEnumerable<Wait> PlayVideo()
    {
        // A missing or empty address skips the download and moves straight on.
        if (mission.videos[videosPlayed] is { Length: > 0 } url)
        {
            yield return Wait.For(VideoDownload.FetchAndPlay(url));
        }

        GoToNextStep();
    }

    private void DisableAll()
    {
        SceneObject[] parts =
        [
            intermediaryNotice.Root, intermediaryNoticeCompleted.Root, panelImage.Root, panelEnlargedBadge.Root,
            CameraWait, panelWithCameraView.Root, panelWithPhotoPreview.Root,
        ];
        Array.ForEach(parts, part => part.SetActive(false));
    }
}
