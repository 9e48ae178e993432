/*
 * Checks how the step slider and its bookmark work together. Dragging the knob moves the player
 * and leaves a bookmark at the step where the drag began, and returning to that step removes it.
 * The tests read both the saved progress and the button on the screen, since the two have to
 * agree. The last test follows the check button that appears at the end of a path.
 */
namespace Farwind.Experience.Tests;

public sealed class StepSliderTests
{
    [Fact]
    public void ADragLeavesABookmarkThatLeadsBackEvenOnADoubleClick()
    {
        using ExperienceHost app = PlayerScreen.Open();
        Assert.False(app.Controls.prevStepButton.Interactable);
        app.StepOn();
        app.SlideTo(4);
        app.FinishStep();
        // The drag ran from step 1 to step 4, so 4 is saved as the place and 1 as the bookmark.
        Assert.Equal((4, 1), (app.Player.PathProgress.savedStep, app.Player.PathProgress.BookmarkStep));

        // The model is kept clear of the controls' rectangle only, so the bookmark must not reach above it.
        Rect bookmark = app.Controls.bookmarkButton.WorldRect;
        Rect row = app.Panel.SliderRect.WorldRect;
        Assert.True(bookmark.Top <= row.Top && bookmark.Y >= row.Y, $"The bookmark at {bookmark} leaves the row at {row}.");

        // The first click already leads back and removes the bookmark, so the second must not move
        // the player off step 1.
        app.Host.DoubleClick(app.Host.PointOn(app.Controls.bookmarkButton));
        app.FinishStep();
        Assert.Equal((1, 1), (app.Player.CurrentStep, app.Player.PathProgress.savedStep));
        Assert.False(app.Controls.bookmarkButton.ActiveSelf);
    }

    [Fact]
    public void PressingTheTrackOrTheKnobMovesNeitherPlayerNorBookmark()
    {
        using ExperienceHost app = PlayerScreen.Open();
        app.StepOn();
        app.SlideTo(3);
        // The knob stands at step 3. A click on the track, a drag that starts away from the knob
        // and a click on the knob itself must all leave it there.
        app.Host.Click(app.PointOfStep(app.LastStep));
        app.Host.Drag(app.PointOfStep(app.LastStep), app.PointOfStep(5));
        app.Host.Click(app.PointOfStep(3));
        app.FinishStep();
        // Steps are counted from 0 in the player but from 1 on the screen, so step 3 reads "4".
        Assert.Equal((3, "4"), (app.Player.CurrentStep, app.Host.Read("step number")));

        app.StepOn();
        app.Restart().OpenPath(Demo.Content.DemoProducts.Lander);
        app.FinishStep();
        Assert.Equal(app.PointOfStep(1).X, app.Controls.bookmarkButton.Position.X, precision: 1);
        app.Click("bookmark");
        Assert.Equal(1, app.Player.TargetStep);
    }

    [Fact]
    public void SteppingBackOntoTheBookmarkRemovesIt()
    {
        using ExperienceHost app = PlayerScreen.Open();
        app.SlideTo(1);
        app.Click("previous");
        app.FinishStep();
        // A BookmarkStep of -1 means that there is no bookmark. The slide from 0 to 1 had set it
        // to 0, and it goes once the player is back there.
        Assert.Equal((0, -1), (app.Player.CurrentStep, app.Player.PathProgress.BookmarkStep));
        Assert.False(app.Controls.bookmarkButton.ActiveSelf);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(4)]
    public void LeavingTheLastStepWithdrawsTheCheckButtonHoweverFarItHadCome(float secondsThere)
    {
        using ExperienceHost app = PlayerScreen.Open(adjust: settings => settings.PathCompleteCelebrationAlways = false);
        // The end is visited once beforehand, so the timed arrival below is a second one.
        app.SlideTo(app.LastStep);
        app.FinishStep();
        app.SlideTo(2);
        app.FinishStep();

        app.SlideTo(app.LastStep);
        app.Host.Advance(secondsThere);
        app.Host.Click("previous");
        // Five seconds give a check button that was still on its way time to appear wrongly.
        app.Host.Advance(5);
        Assert.True(app.Host.CanClick("next"));
        Assert.False(app.Controls.PathCompleteButtonActive || app.Controls.pathCompleteButton.ActiveSelf);
    }
}
