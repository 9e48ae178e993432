using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>
/// A logout, a shutdown or Ctrl+C in the terminal ends the run as closing the window does, so that what the run holds is written at its
/// end. A second signal hurries that end: it waits only a little for another program's lock, and what the run holds is still offered
/// to its files once. A third ends the process at once, for a run that does not end by itself.
/// </summary>
/// <remarks>
/// The signals are heard from the first run until the process exits, as one that came during a run may be followed by another while
/// the process is already on its way out; had nobody listened, that one would end it as a first.
/// </remarks>
internal sealed class EndSignals : IDisposable
{
    // Kept for the rest of the process, which a registration that is collected would no longer hear.
    private static readonly Lock s_gate = new();
    private static PosixSignalRegistration[]? s_registrations;
    private static int s_received;
    private static bool s_isRunning;

    private EndSignals()
    {
    }

    /// <summary>Signals end the run from now until the returned value is disposed, and are heard for the rest of the process.</summary>
    public static EndSignals Listen()
    {
        lock (s_gate)
        {
            s_registrations ??=
            [
                .. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]).Select(signal => PosixSignalRegistration.Create(signal, Received)),
            ];
            s_isRunning = true;
        }

        return new EndSignals();
    }

    /// <summary>The run has ended: a signal has no window to close any more, though it still counts.</summary>
    public void Dispose()
    {
        lock (s_gate)
        {
            s_isRunning = false;
        }
    }

    /// <summary>
    /// Runs on a thread of its own for each signal, so two may run at once. The window's quit event wakes a paused loop too, and the
    /// frame thread handles it as a close.
    /// </summary>
    private static unsafe void Received(PosixSignalContext signal)
    {
        switch (Interlocked.Increment(ref s_received))
        {
            case 1:
                DebugLog.Debug($"{signal.Signal} ends the run");
                lock (s_gate)
                {
                    // Once the run has ended the process is on its way out by itself.
                    var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
                    signal.Cancel = !s_isRunning || SDL_PushEvent(&quit);
                }

                break;
            case 2:
                DebugLog.Debug($"{signal.Signal} again hurries the end");
                AppRun.Hurry();
                signal.Cancel = true;
                break;
            default:
                // The process ends as the signal's own default has it.
                break;
        }
    }
}
