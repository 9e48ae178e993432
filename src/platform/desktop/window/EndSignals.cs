using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>
/// A logout, a shutdown or Ctrl+C in the terminal ends the run as closing the window does, so that what the run holds is written at its
/// end. A second signal hurries that end: it waits for no other program's lock, though what the run holds is still offered to its
/// files once. A third ends the process at once, for a run that does not end by itself.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public EndSignals() => _registrations =
    [
        .. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]).Select(signal => PosixSignalRegistration.Create(signal, Received)),
    ];

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }
    }

    /// <summary>Runs on a thread of its own. The window's quit event wakes a paused loop too, and the frame thread handles it as a close.</summary>
    private unsafe void Received(PosixSignalContext signal)
    {
        int received = Interlocked.Increment(ref _received);
        if (received > 1)
        {
            if (received == 2)
            {
                DebugLog.Debug($"{signal.Signal} again hurries the end");
                AppRun.Hurry();
                signal.Cancel = true;
            }

            return;
        }

        DebugLog.Debug($"{signal.Signal} ends the run");
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }
}
