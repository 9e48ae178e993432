using Base;
using Farwind.Demo.Content;
using Farwind.Platform.Interface;
using MEVRA;

namespace Farwind.Experience.Tests;

/// <summary>A child's hands on the player screen.</summary>
internal static class PlayerScreen
{
    /// <summary>These tests watch what happens, not what is drawn.</summary>
    public const int RarelyDrawn = 1000;

    /// <summary>A point on the model, clear of every control.</summary>
    public static readonly Vector2 Middle = new(700, 400);

    public static readonly string[] Tips = ["Vertical", "Horizontal", "Pinch", "Pan", "CameraReset", "NextStep", "CloseEOP"];

    /// <summary>Opens a path and stands on its first step, without bags or the automatic full-screen panel.</summary>
    /// <param name="tips">The tips that are still to be offered.</param>
    public static ExperienceHost Open(
        string product = DemoProducts.Lander, int model = 0, int path = 0, Action<MEVRAAppSettings>? adjust = null, params string[] tips)
    {
        var app = ExperienceHost.Start(settings =>
        {
            (settings.FullscreenEopDefaultOn, settings.DisableBags) = (false, true);
            adjust?.Invoke(settings);
        });
        app.Host.DrawEvery = RarelyDrawn;
        SkipTips(Tips.Except(tips));
        app.OpenPath(product, model, path);
        app.FinishStep();
        return app;
    }

    public static void SkipTips(IEnumerable<string> tips)
    {
        foreach (string tip in tips)
        {
            PrefsSerializer.Save($"{tip}Tutorial", new TutorialSetting { showCount = 2 });
        }
    }

    extension(ExperienceHost app)
    {
        public StepPanelUI Panel => app.Application.MevraUI.Must().StepPanelUI;

        public PlayerUIController Controls => app.Panel.playerUIController;

        public int LastStep => app.Player.StepCount - 1;

        public bool PartsFillScreen => app.Application.MevraUI.Must().EopManager.State == EopManager.EopState.FULLSCREEN;

        /// <summary>Clicks past bags, previews and the full-screen parts panel until the step stands and nothing is locked.</summary>
        public void FinishStep()
        {
            for (int i = 0; i < 40; i++)
            {
                app.Host.Advance(0.5f);
                if (InputManager.Require().LockedZone == InputManager.Zone.NONE && app.Player.CurrentStep == app.Player.TargetStep
                    && !app.PartsFillScreen && app.Host.CanClick("exit"))
                {
                    return;
                }

                if (app.Panel.ShowingBag)
                {
                    app.Host.Click(Middle);
                }
                else if ((app.PartsFillScreen || app.Player.IsPreviewStep) && app.Host.CanClick("next"))
                {
                    app.Host.Click("next");
                }
            }

            Assert.Fail($"Step {app.Player.CurrentStep} to {app.Player.TargetStep} stays pending: {InputManager.Require().LockedZone} locked, "
                + $"panel {app.Application.MevraUI.Must().EopManager.State}, graph {app.Panel.animator.State}.\n"
                + string.Join('\n', app.Host.Log.TakeLast(8)));
        }

        public void StepOn()
        {
            int from = app.Player.TargetStep;
            app.Click("next");
            app.Host.AdvanceUntil(() => app.Player.TargetStep > from);
            app.FinishStep();
        }

        /// <summary>Drags the slider's knob, and returns as it is let go.</summary>
        public void SlideTo(int step) => app.Host.Drag(app.PointOfStep(app.Player.TargetStep), app.PointOfStep(step));

        public Vector2 PointOfStep(int step)
        {
            Slider slider = app.Controls.stepsSlider;
            return slider.ToWorld(slider.PointAt(step / slider.Max).WithZ()).XY();
        }

        public void LeaveToCards()
        {
            app.Host.Press(Key.Back);
            app.Host.AdvanceUntil(() => app.Host.CanClick("path 0"));
        }
    }
}
