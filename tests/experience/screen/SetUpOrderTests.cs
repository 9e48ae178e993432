/*
 * Listens for the step panel's InitDoneEvent and notes the parts panel's state and the slider's
 * maximum at that moment. Reading them inside the handler is what proves the order, as a look
 * afterwards could not tell which came first. Two paths are opened in turn, so the order is
 * checked on a later set-up as well as on the first.
 */
using Farwind.Demo.Content;
using static Farwind.Experience.Tests.PlayerScreen;

namespace Farwind.Experience.Tests;

/// <summary>The player screen hands a new path from one part to the next in a fixed order.</summary>
public sealed class SetUpOrderTests
{
    [Fact]
    public void AtEveryPathSetUpTheSliderAndThePartsPanelAreReadyBeforeTheStepPanel()
    {
        using var app = ExperienceHost.Start(settings => (settings.FullscreenEopDefaultOn, settings.DisableBags) = (false, true));
        app.Host.DrawEvery = RarelyDrawn;
        SkipTips(Tips);
        app.OpenProduct(DemoProducts.LaunchSet);
        app.Click("model 0");
        EopManager partsPanel = app.Application.MevraUI.Must().EopManager;
        List<(EopManager.EopState Panel, float Slider)> seen = [];
        app.Panel.InitDoneEvent += () => seen.Add((partsPanel.State, app.Controls.stepsSlider.Max));

        foreach (int path in new[] { 0, 1 })
        {
            Assert.Equal(EopManager.EopState.HIDDEN, partsPanel.State);
            app.ChoosePath(path);
            // Comparing with a list of one entry also proves that the event came exactly once for
            // this path.
            Assert.Equal([(EopManager.EopState.SMALL, app.Player.PathInfo.Steps.Count - 1)], seen);
            seen.Clear();
            app.FinishStep();
            app.LeaveToCards();
        }
    }
}
