using System.Diagnostics;
using Farwind.Platform.Interface;

namespace Farwind.Benchmarks;

/// <summary>
/// Rides along in the real executable. It runs one script between the frames of the window's own loop, and then quits the app.
/// A script yields what it waits for, and prints its figures.
/// </summary>
internal static class Probe
{
    public const string Variable = "FARWIND_PROBE";

    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    public static void Attach(string name)
    {
        IEnumerator<Func<bool>> script = (name switch
        {
            nameof(ShellScripts.Start) => ShellScripts.Start(),
            nameof(ShellScripts.Tour) => ShellScripts.Tour(),
            nameof(PlayerScripts.Build) => PlayerScripts.Build(),
            _ => throw new ArgumentException($"There is no script \"{name}\"."),
        }).GetEnumerator();
        long waitingSince = Stopwatch.GetTimestamp();

        // Posted work comes first in the next frame, so the script sees each frame after it has been shown.
        Action advance = Advance;
        FrameLoop.On(FramePhase.End, () => MainThread.Post(advance));

        void Advance()
        {
            try
            {
                if (script.Current?.Invoke() != false)
                {
                    waitingSince = Stopwatch.GetTimestamp();
                    if (!script.MoveNext())
                    {
                        AppRun.Quit();
                    }
                }
                else if (Stopwatch.GetElapsedTime(waitingSince) > s_patience)
                {
                    throw new TimeoutException($"The script is stuck in {script.Current.Method.Name}.");
                }
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine(failure);
                Environment.Exit(1);
            }
        }
    }

    /// <param name="eachFrame">Runs after every frame of the wait.</param>
    public static Func<bool> Seconds(double seconds, Action? eachFrame = null)
    {
        long start = Stopwatch.GetTimestamp();
        return () =>
        {
            eachFrame?.Invoke();
            return Stopwatch.GetElapsedTime(start).TotalSeconds >= seconds;
        };
    }

    /// <summary>Waits until the pointer can reach the middle of the named control, and clicks there.</summary>
    public static Func<bool> Click(string name)
    {
        Vector2? before = null;
        return () =>
        {
            Vector2? point = Reach(name);
            if (point is null || point != before)
            {
                before = point;
                return false;
            }

            ClickAt(point.Value);
            return true;
        };
    }

    public static void ClickAt(Vector2 point)
    {
        Input.Post(new InputEvent.MouseMoved(point));
        Input.Post(new InputEvent.MouseButtonChanged(MouseButton.Left, Down: true));
        Input.Post(new InputEvent.MouseButtonChanged(MouseButton.Left, Down: false));
    }

    public static Vector2? Reach(string name) =>
        Scene.Find(name) is { } target && target.GetInChildren<Element>()?.WorldRect.Centre is { } middle
        && target.GetInParents<Control>() is not { IsInteractable: false } && Pointers.ElementAt(middle)?.IsUnder(target) == true
            ? middle
            : null;
}
