/*
 * Exercises erasing progress on the choose-a-path screen: by dragging a card's check mark into its
 * own trash can, or one from the gathered pile into the large can. The rest are clicks, escapes
 * and broken-off drags that must leave progress alone. A test starts its host, reaches a panel or
 * the pile through OpenPanel or OpenPile, which assert that they got there, and then checks both
 * the stored progress and the state of the screen. Ui and Locked are read from static state and
 * not from the host that a test holds.
 */
using static Farwind.Experience.Tests.PathScreen;

namespace Farwind.Experience.Tests;

public sealed class ProgressResetTests
{
    [Fact]
    public void OnlyADragIntoItsTrashCanResetsAPath()
    {
        using ExperienceHost app = WithCompleted(2);
        OpenPanel(app);
        // An offset of (0, -30) ends short of the can and must erase nothing, while (200, -130)
        // below lands on it.
        app.Host.Drag("check mark 0", new Vector2(0, -30));
        Assert.True(app.Progress(0).completed);

        app.Host.Drag("check mark 0", new Vector2(200, -130));
        Assert.Equal((0f, true), (app.Progress(0).Progress, app.Progress(1).completed));
        Assert.False(app.Card(0).progressSlider.progressImage.ActiveSelf);
        Assert.False(app.Host.CanClick("delete progress"));

        app.Settle();
        // Completed again by hand, so that the check mark is back for a second try, with two
        // clicks in place of a drag.
        app.Progress(0).completed = true;
        Ui.ReturnFromPath();
        app.Settle();
        OpenPanel(app);
        app.Host.Click("check mark 0");
        app.Host.Click(app.Centre("trash can"));
        Assert.True(app.Progress(0).completed);
    }

    [Fact]
    public void AClickElsewhereClosesThePanel_WhichOpensAgain_AndGathersNothing()
    {
        using ExperienceHost app = WithCompleted(2);
        // A pile opened from an open panel and then cancelled comes first, so the rounds below
        // also show that this leaves the panels working.
        OpenPanel(app);
        OpenPile(app);
        app.Host.Press(Key.Back);
        app.Settle();
        for (int i = 0; i < 2; i++)
        {
            OpenPanel(app);
            app.Host.Click(new Vector2(1200, 300));
            app.Settle();
            Assert.Null(Scene.Find("trash can"));
            Assert.Equal(ChoosePathUI.State.PATH_VIEW, Ui.CurrentState);
            Assert.True(app.Card(0).button.Enabled && app.Progress(0).completed);
        }
    }

    [Fact]
    public void ACheckMarkDraggedFromThePileResetsEveryPathForGood()
    {
        using ExperienceHost app = WithCompleted(2, survey: true);
        OpenPile(app);
        Assert.Null(Scene.Find("survey"));
        app.Host.Drag("check mark 1", new Vector2(100, 0));
        Assert.True(app.Progress(0).completed);

        // The mark of path 1 alone is dragged, yet from the pile it stands for all the paths, so
        // path 0 must end at zero too.
        app.Host.Swipe((app.Centre("check mark 1"), app.Centre("large trash can")));
        app.Settle();
        Assert.True(app.Host.CanClick("path 0") && app.Host.CanClick("survey") && !app.Host.CanClick("delete progress"));
        app.Restart().OpenProduct(DemoProducts.Station);
        Assert.Equal((0f, 0f), (app.Progress(0).Progress, app.Progress(1).Progress));
    }

    [Fact]
    public void EscapeInTheMiddleOfADragErasesNothing()
    {
        using ExperienceHost app = WithCompleted(2);
        OpenPile(app);
        // Measured while the pile is open, since the last click aims at the same spot after the
        // view has been cancelled.
        Vector2 can = app.Centre("large trash can");
        app.Host.MouseDown(app.Centre("check mark 1"));
        app.Host.GlideMouse(can);
        // Escape comes while the mouse button is still held over the can, so the release that
        // follows must not count as a drop.
        app.Host.Press(Key.Back);
        app.Host.MouseUp();
        app.Settle();
        app.Host.Click(can);
        Assert.True(app.Progress(0).completed && app.Progress(1).completed);
        Assert.Equal(InputManager.Zone.NONE, Locked);
    }

    [Fact]
    public void EscapeWhileAPanelIsStillClosingCancelsTheView()
    {
        using ExperienceHost app = WithCompleted(2);
        OpenPanel(app);
        app.Host.Click("delete progress");
        // Nothing settles between the click and Escape, so the cancel arrives while the panel is
        // still closing.
        app.Host.Press(Key.Back);
        app.Settle();
        Assert.Equal((ChoosePathUI.State.PATH_VIEW, InputManager.Zone.NONE), (Ui.CurrentState, Locked));
        Assert.True(app.Host.CanClick("paths back") && app.Host.CanClick("path 0"));
        OpenPanel(app);
    }

    [Fact]
    public void ASecondDeleteButtonGathersTheCardsTooAndThenHides()
    {
        using ExperienceHost app = WithCompleted(2);
        Button second = new Button("second delete").Sized(96).Pin(Anchor.Bottom);
        // The second button drives the same animator and screen as the built-in one, so a click on
        // it must reach the same view.
        var panel = new MoreButtonsChoosePath { deleteButton = second, deleteProgressAnimator = Ui.scrollViewContentsDeleteProgress, choosePathUI = Ui };
        Ui.backButton.Parent!.Add(second.With(panel));
        app.Host.Click(second);
        app.Settle();
        Assert.Equal((ChoosePathUI.State.PROGRESS_RESET_VIEW, false), (Ui.CurrentState, second.ActiveSelf));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomClicksAndEscapesNeverLockTheScreenOrEraseProgress(int seed)
    {
        using var app = ExperienceHost.Start(settings => settings.EnableNPS = false);
        app.OpenProduct(DemoProducts.LaunchSet);
        app.Click("model 0");
        app.Progress(0).completed = app.Progress(1).completed = true;
        // Seeded, so that a failing case repeats the same clicks and pauses.
        var random = new Random(seed);
        string[] targets = ["model 0", "path 0", "check mark 0", "check mark 1", "delete progress", "parts list", "large trash can", "trash can"];
        for (int i = 0; i < 250; i++)
        {
            // Going back from the submodel view would leave the product, so that view never enters
            // the branch below.
            bool wouldLeave = Ui.CurrentState == ChoosePathUI.State.SUBMODEL_VIEW;
            if (Ui.CurrentState == ChoosePathUI.State.LOADING_PATH_VIEW || (!wouldLeave && random.Next(6) == 0))
            {
                app.Host.Click(app.Host.CanClick("paths back") ? app.Centre("paths back") : Vector2.One);
                // The click above may already have led to the submodel view, so the state is read
                // anew and Up is pressed there in place of Back.
                app.Host.Press(Ui.CurrentState == ChoosePathUI.State.SUBMODEL_VIEW ? Key.Up : Key.Back);
            }
            else if (Scene.Find(targets[random.Next(targets.Length)]) is Element target)
            {
                // Clamped, so that a target beyond the edge still gives a point one unit inside
                // the display.
                app.Host.Click(Vector2.Clamp(target.WorldRect.Centre, Vector2.One, Display.Size - Vector2.One));
            }

            app.Host.Step(random.Next(20));
        }

        app.Settle();
        // The loading screen may still be up only if the walk happened to end while a path was
        // loading.
        Assert.Equal((InputManager.Zone.NONE, false), (Locked, app.IsLoading() && Ui.CurrentState != ChoosePathUI.State.LOADING_PATH_VIEW));
        Assert.Equal(1, app.Application.BiProgressTracker.GetCompletionPercentage());
    }

    private static void OpenPanel(ExperienceHost app)
    {
        app.Host.Click("check mark 0");
        app.Host.Advance(0.4f);
        Assert.True(app.Card(0).trashcan.IsRunning);
    }

    /// <summary>
    /// Waits for the back button to become clickable, not for a fixed time, so callers can act on
    /// the pile at once.
    /// </summary>
    private static void OpenPile(ExperienceHost app)
    {
        app.Host.Click("delete progress");
        app.Host.AdvanceUntil(() => app.Host.CanClick("paths back"));
        Assert.Equal(ChoosePathUI.State.PROGRESS_RESET_VIEW, Ui.CurrentState);
    }
}
