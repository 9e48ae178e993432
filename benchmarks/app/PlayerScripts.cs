/*
 * Plays one session in the instruction player as an iterator: code after a yield runs only once
 * Probe has polled the yielded wait to true. Input is posted as mouse events, and Reach and
 * PassBags tell when controls can take it. The run yields two figures, processor use at rest as a
 * share of use while dragging, and the peak working set. The drag comes first because its figure
 * is the divisor, and the peak is read last so that it covers the run.
 */
using System.Diagnostics;
using static Farwind.Benchmarks.Probe;

namespace Farwind.Benchmarks;

/// <summary>What <see cref="Probe"/> does in an app that was started with <c>--product</c>.</summary>
internal static class PlayerScripts
{
    private const double MeasuredSeconds = 5;

    /// <summary>Goes to the last real step of the first path, orbits, lets go, and ends on the closing step with its shadow.</summary>
    public static IEnumerable<Func<bool>> Build()
    {
        PrefsSerializer.Save("MEVRA_EOP", new EOPSetting { featureOn = false });
        yield return () => Reach("model 0") is not null || Reach("path 0") is not null;
        // The wait above ends on either control, so this asks again which of them is there.
        if (Reach("model 0") is not null)
        {
            yield return Click("model 0");
        }

        yield return Click("path 0");
        BiPlayer player = MevraApplication.Require().Player.Must();
        yield return () => player.PathInfo is { Steps.Count: > 0 } && !MevraApplication.Require().loadingScreen.Owner.ActiveSelf;
        Scene.FindFirst<OnboardingController>()?.Owner.SetActive(false);
        yield return PassBags;
        // Steps count from 0: of 10 steps this picks index 8 and leaves index 9 for the click on
        // "next" further down.
        player.SlideToStep(player.PathInfo.Steps.Count - 2);
        player.SlidingEnded();
        yield return Seconds(1);
        yield return PassBags;

        Input.Post(new InputEvent.MouseMoved(Display.Size / 2));
        Input.Post(new InputEvent.MouseButtonChanged(MouseButton.Left, Down: true));
        // These two seconds of dragging go unmeasured, so the meter starts with the orbit under
        // way.
        yield return Seconds(2, Orbit);
        (Meter? orbiting, Vector3 from) = (new Meter(), CameraPosition);
        yield return Seconds(MeasuredSeconds, Orbit);
        double busy = orbiting.BusyCores;
        // A camera that stayed put would make the divisor below meaningless. The exception reaches
        // Probe, which prints it and exits with code 1.
        if (CameraPosition == from)
        {
            throw new InvalidOperationException("The drag did not orbit.");
        }

        Input.Post(new InputEvent.MouseButtonChanged(MouseButton.Left, Down: false));

        // From one drawn frame to another, so that drawn and undrawn ones count in their true proportion.
        yield return () => FrameLoop.RenderInterval > 1 && !FrameLoop.Drew;
        yield return () => FrameLoop.Drew;
        var idle = new Meter();
        yield return Seconds(MeasuredSeconds);
        yield return () => FrameLoop.Drew;
        Figures.Print("idle_share", idle.BusyCores / busy);

        yield return Click("next");
        yield return () => player.CurrentStep == player.PathInfo.Steps.Count - 1;
        // Four seconds on the app's own clock, not the stopwatch that Seconds reads.
        float end = Clock.Now + 4;
        yield return () => Clock.Now > end;
        using var process = Process.GetCurrentProcess();
        Figures.Print("peak_mb", process.PeakWorkingSet64 / 1e6);
    }

    private static Vector3 CameraPosition => MevraApplication.Require().StepCamera.Must().Camera.Owner.Position;

    private static bool PassBags()
    {
        MevraApplication application = MevraApplication.Require();
        // This wait also acts: while a bag shows, it clicks on every 30th frame number instead of
        // at each poll.
        if (application.MevraUI.Must().StepPanelUI.ShowingBag && Clock.Frame % 30 == 0)
        {
            ClickAt(Display.Size / 2);
        }

        return application.Player.Must().CurrentStep == application.Player.Must().TargetStep && Reach("next") is not null && Reach("exit") is not null;
    }

    /// <summary>
    /// The swing follows the frame number, not time: 200 to either side of the middle, and back
    /// again after about 63 frames (2π / 0.1).
    /// </summary>
    private static void Orbit() =>
        Input.Post(new InputEvent.MouseMoved((Display.Size / 2) + new Vector2(200 * MathF.Sin(Clock.Frame * 0.1f), 0)));
}
