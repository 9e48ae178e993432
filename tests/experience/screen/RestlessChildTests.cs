/*
 * Puts the player screen through interrupted and random input, then checks that it can still be
 * used. One test presses Escape while a drag is still held. The other lets Fidget pick actions
 * from a seeded generator for twelve rounds and lets FinishStep settle the screen after each. In
 * both, the saved step must agree with the step on show at the end, which reveals a step that was
 * left half done.
 */
using Farwind.Demo.Content;
using static Farwind.Experience.Tests.PlayerScreen;

namespace Farwind.Experience.Tests;

/// <summary>Whatever is clicked, dragged or pressed, and whenever, the player screen stays usable.</summary>
public sealed class RestlessChildTests
{
    [Theory]
    [InlineData(700, 400)] // the model
    [InlineData(205, 83)] // the slider's knob
    [InlineData(80, 650)] // the parts panel
    public void EscapeInTheMiddleOfADragLeavesNothingBehind(float x, float y)
    {
        using ExperienceHost app = Open();
        // The button goes up only after Escape, so the release arrives when the screen that began
        // the drag is already being left.
        app.Host.MouseDown(new Vector2(x, y));
        app.Host.GlideMouse(new Vector2(x + 300, y), frames: 30);
        app.Host.Press(Key.Back);
        app.Host.MouseUp();

        app.ChoosePath(0);
        app.FinishStep();
        app.StepOn();
        Assert.Equal(app.Player.CurrentStep, app.Player.PathProgress.savedStep);
    }

    /// <summary>
    /// The four seeds cover each pairing of model and automatic full screen: 3 gives model 1
    /// without it, 33 model 1 with it, 22 model 0 without it and 4 model 0 with it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(33)]
    [InlineData(22)]
    [InlineData(4)]
    public void RandomInputNeverLocksTheScreenOrStrandsAStep(int seed)
    {
        using ExperienceHost app = Open(
            DemoProducts.LaunchSet,
            model: seed % 2,
            adjust: settings => (settings.FullscreenEopDefaultOn, settings.DisableBags) = (seed % 4 < 2, false),
            tips: Tips);
        var random = new Random(seed);
        for (int round = 0; round < 12; round++)
        {
            for (int i = 0; i < 16 && app.Panel.IsRunning; i++)
            {
                Fidget(app, random);
                // About one pause in three may last up to 59 frames and the others at most 5. A
                // pause of 0 sends two actions with no frame between them.
                app.Host.Step(random.Next(3) == 0 ? random.Next(60) : random.Next(6));
            }

            if (!app.Panel.IsRunning)
            {
                app.ChoosePath(0);
            }

            // Settling twice with a second between catches anything that starts late, after the
            // screen first looked finished.
            app.FinishStep();
            app.Host.Advance(1);
            app.FinishStep();
            Assert.Equal(app.Player.CurrentStep, app.Player.PathProgress.savedStep);
            // Step 0 has nothing before it, so "next" is tried there and "previous" on the other
            // steps.
            Assert.True(app.Host.CanClick("steps") && app.Host.CanClick(app.Player.CurrentStep == 0 ? "next" : "previous"));
        }
    }

    private static void Fidget(ExperienceHost app, Random random)
    {
        TestHost host = app.Host;
        var anywhere = new Vector2(random.Next(Display.Width), random.Next(Display.Height));
        // The seven copies give the first click 7 chances in 20. Adding, removing or moving an
        // entry changes what a seed plays, as does another draw from the generator.
        Action[] actions =
        [
            .. Enumerable.Repeat(() => host.Click(new Vector2(1197, 83)), 7),
            () => host.Click(app.Controls.prevStepButton.Position.XY()),
            () => host.Click(app.Controls.bookmarkButton.WorldRect.Centre + new Vector2(0, 24)),
            () => host.Click(app.Panel.resetPositionButton.Position.XY()),
            () => host.Click(app.Panel.TouchExclusionRect.WorldRect.Centre),
            () => host.Click(new Vector2(80, 650)),
            () => host.Click(anywhere),
            () => host.DoubleClick(Middle),
            () => host.Drag(Middle, anywhere),
            () => host.Drag(new Vector2(80, 650), anywhere),
            () => host.Drag(Middle, anywhere, MouseButton.Right),
            () => host.Drag(app.Controls.handle.Position.XY(), anywhere),
            () => host.TurnWheel(Middle, random.Next(-3, 4)),
            () => host.Press(random.Next(2) == 0 ? Key.Back : Key.Enter),
        ];
        actions[random.Next(actions.Length)]();
    }
}
