using Farwind.Demo.Content;

namespace Farwind.Experience.Tests;

/// <summary>What the tests of the parts panel and the bags do again and again.</summary>
internal static class PartsScreen
{
    public static readonly Vector2 OnTheModel = new(800, 380);

    extension(ExperienceHost app)
    {
        public EopManager PartsPanel => app.Application.MevraUI.Must().EopManager;

        public Rect PanelViewport => app.PartsPanel.EopCamera.Camera.Viewport;

        public List<StepBrickEop> PartCopies => Scene.FindAll<StepBrickEop>();

        public bool IsShowingBag => app.Application.MevraUI.Must().StepPanelUI.ShowingBag;

        /// <summary>Waits until the step has appeared and the panel has come to rest.</summary>
        public void AwaitStep(int index)
        {
            app.Host.AdvanceUntil(() => app.Player.CurrentStep == index && app.Application.MevraUI.Must().StepPanelUI.animator.State == "Idle");
            app.Host.Advance(0.5f);
        }

        public void AwaitFullScreenPanel()
        {
            app.Host.AdvanceUntil(() => app.PartsPanel.State == EopManager.EopState.FULLSCREEN);
            app.Host.Step(2);
        }

        /// <summary>Shows a step at once, as the slider does.</summary>
        public void JumpTo(Predicate<StepInfo> wanted)
        {
            int index = app.Player.PathInfo.Steps.FindIndex(wanted);
            app.Player.SlideToStep(index);
            app.Player.SlidingEnded();
            app.AwaitStep(index);
        }
    }

    /// <summary>A path at its first step, without bags and with a panel that stays small.</summary>
    public static ExperienceHost OpenSmall(string product = DemoProducts.Lander, int model = 0)
    {
        var app = ExperienceHost.Start(settings => (settings.FullscreenEopDefaultOn, settings.DisableBags) = (false, true));
        app.OpenPath(product, model);
        app.AwaitStep(0);
        return app;
    }
}
