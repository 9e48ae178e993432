/*
 * Handles the buttons of the choosing screen: which ones show, and what back and delete do.
 * CurrentState decides most of it, so the order of a state change and a Show call matters. Back
 * first stops downloads and running animations, then undoes one level: reset view to path list,
 * load to path list, path list to model list, and from there out to the parent app.
 */
namespace MEVRA;

public sealed partial class ChoosePathUI
{
    public void EnableBackButton(bool enable) => backButton.SetActive(enable);

    public void ToggleButtons(bool show) => EnableBackButton(show);

    /// <summary>
    /// Does nothing in the model list, not even hide, so a caller that is about to enter that state
    /// must hide the button first.
    /// </summary>
    public void ShowElementListButton(bool show)
    {
        if (CurrentState != State.SUBMODEL_VIEW)
        {
            elementsButton.SetActive(show);
        }
    }

    public void ShowDeleteProgressButton(bool show) => deleteButton.SetActive(show);

    /// <summary>The button is offered only while every path is on show and completed.</summary>
    public void CheckShowDeleteProgressButton()
    {
        // During a reset the button is left as it is; the reset's own steps switch it.
        if (CurrentState != State.PROGRESS_RESET_VIEW)
        {
            // TrueForAll is true for an empty list, so the test for a loaded model keeps the
            // button away when there are no paths. The survey card is passed over, and a hidden
            // card counts as not ready.
            ShowDeleteProgressButton(
                _loadedSubmodel is not null && _pathElements.TrueForAll(card => card.IsNps || (card.IsRunning && card.Completed)));
        }
    }

    public void EnableCheckmarkButtons(bool enable)
    {
        foreach (PathElement card in ActivePathCards)
        {
            card.EnableCheckmarkButton(enable);
        }
    }

    public void StopAnimations() => scrollViewController.StopAnimations();

    public void DeleteProgress()
    {
        // The flight back to the list must not run on while the cards are gathered, and the survey
        // card leaves the list first so that it is not treated as progress to delete.
        _wayBack?.Stop();
        ShowNpsCard(false);
        StopAnimations();
        scrollViewContentsDeleteProgress.StartBunchInAnimation();
        App.AudioManager.PlayDeleteButtonClickSound();
    }

    public void EnterResetProgressView() => CurrentState = State.PROGRESS_RESET_VIEW;

    public void ExitProgressResetView()
    {
        ShowDeleteProgressButton(false);
        ShowElementListButton(true);
        CurrentState = State.PATH_VIEW;
    }

    /// <summary>The strip has come to rest.</summary>
    public void GotoItemDoneCallback()
    {
        CheckShowDeleteProgressButton();
        ShowElementListButton(true);
        // Ends the lock on all zones that PathLoadedCallback set, once the strip can be used
        // again.
        InputManager.Require().SetLockedZones(InputManager.Zone.NONE);
    }

    public void BackButtonPressedCallback()
    {
        App.AudioManager.PlayGenericClickSound(false);
        OnDemandRenderingController.Instance?.StartOnDemandRendering(true);
        RequestOperator.Instance.StopDownloads();
        App.DisableContinueWhereLeftOff();
        continueCoverImage.Enabled = false;
        _wayBack?.Stop();
        CloseResetPanels();
        switch (CurrentState)
        {
            case State.PATH_VIEW:
                LeavePathList();
                break;
            case State.LOADING_PATH_VIEW:
                CancelLoad();
                break;
            case State.PROGRESS_RESET_VIEW:
                scrollViewContentsDeleteProgress.ExitProgressResetAnimation(ScrollViewContentsDeleteProgress.ANIM_BUNCH_OUT);
                ShowElementListButton(true);
                CurrentState = State.PATH_VIEW;
                break;
            default:
                // Reached from the model list, and from NONE when no list has been opened.
                EndVisit();
                break;
        }

        CheckShowDeleteProgressButton();
    }

    private void LeavePathList()
    {
        BackButtonPressedEvent?.Invoke();
        // Must come before DisplaySubmodels, which enters the state in which this call is ignored.
        ShowElementListButton(false);
        // With a single model DisplaySubmodels would open the same path list again, so back leaves
        // the screen instead.
        if (HasModelList)
        {
            DisplaySubmodels();
        }
        else
        {
            EndVisit();
        }
    }

    private void EndVisit()
    {
        Loading.CloseLoadingScreen(force: true);
        App.ExitToParentApp();
    }

    private void CloseResetPanels()
    {
        foreach (PathElement card in ActivePathCards)
        {
            card.ShowTrashcanCleanup();
        }
    }
}
