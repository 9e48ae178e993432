using System.Diagnostics;
using System.Runtime.CompilerServices;
using Farwind.Platform.Audio;
using Farwind.Platform.Desktop;
using Farwind.Platform.Network;
using Farwind.Platform.Video;
using Xunit;

namespace Farwind.Testing;

/// <summary>Runs the app's own frame loop on a manual clock, with real OpenGL and no display.</summary>
public partial class TestHost : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private static GlWindow? s_window;
    private static Devices? s_devices;
    private static TestHost? s_current;

    private readonly Action? _start;
    private readonly (int Width, int Height) _size;
    private readonly bool _ownsDataFolder;
    private ManualTime _time = new();
    private bool _running;

    /// <param name="start">Runs at the beginning of every run, as the launcher's wiring does.</param>
    /// <param name="width">Pixels.</param>
    /// <param name="height">Pixels.</param>
    /// <param name="dataFolder">Null makes an empty one, which is deleted afterwards.</param>
    public TestHost(Action? start = null, int width = 1280, int height = 720, string? dataFolder = null)
    {
        // A test that failed while it was being set up never got to dispose of its host.
        _ = s_current?.Release();
        s_current = this;
        (_start, _size, _ownsDataFolder) = (start, (width, height), dataFolder is null);
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("farwind-test-").FullName;
        s_window ??= GlWindow.OpenOffscreen(1280, 720);
        s_window.MakeCurrent();
        s_devices ??= new Devices(s_window);
        DesktopMedia.ConnectDecoder();
        DebugLog.Written += Record;
        Begin();
    }

    public string DataFolder { get; }

    /// <summary>What the app asked the browser to open.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Makes the browser fail to open, as on a system that has none; the address is then not recorded.</summary>
    public bool BrowserFails { get; set; }

    /// <summary>When set, the browser takes its time: the page counts as opened, or not, once this is given its answer.</summary>
    public TaskCompletionSource<bool>? BrowserAnswer { get; set; }

    /// <summary>What the app last put on the clipboard, which is also what a paste gives.</summary>
    public string Clipboard { get; set; } = "";

    /// <summary>The name of every clip that a sound source has started, audible or not.</summary>
    public List<string> PlayedSounds { get; } = [];

    /// <summary>Software drawing is slow, so only every so-manieth frame is drawn. Null leaves it to the app's render interval.</summary>
    public int? DrawEvery { get; set; } = 60;

    /// <summary>
    /// The clock stands still for background work, however busy the machine is. This only ends the wait for work that hangs, and the
    /// test fails then, naming the work still under way: frames that ran on without it would use up the clock in moments.
    /// </summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Seconds. Long frames make waiting cheap where nothing depends on their length.</summary>
    public float FrameLength { get; set; } = FrameSeconds;

    /// <summary>
    /// Given the real time that each frame took, and each start of a run: the window shows no new frame while the app starts.
    /// Only the soak trials look at it; tests never time anything.
    /// </summary>
    public Action<TimeSpan>? FrameTimed { get; set; }

    public static TestHost Start(Action? start = null, int width = 1280, int height = 720) => new(start, width, height);

    /// <summary>
    /// Runs frames. The real time by which requests and connections are timed moves on before each frame by the frame's whole length,
    /// and what that time ends reaches the frame. An error that was logged and not expected fails the test.
    /// </summary>
    /// <remarks>
    /// The work that a frame starts off the frame thread, such as a request, has settled when this returns, as it has when a run has
    /// begun. The settings store's file work is not waited for, as no frame of the app waits for it: its first read lands when it lands,
    /// and a test that needs it says so (<see cref="WaitForStoredRead"/>, <see cref="WaitForStoredWrites"/>). Before a run ends it has
    /// settled too, so that between runs the data folder is the test's to change. An answer that is being kept back, and work that
    /// hangs, go on meanwhile.
    /// </remarks>
    public void Step(int frames = 1, bool? draw = null, float? seconds = null)
    {
        for (int i = 0; i < frames; i++)
        {
            float length = seconds ?? FrameLength;
            AwaitWork();
            _time.Advance(TimeSpan.FromSeconds(length));
            AwaitWork();
            long start = Stopwatch.GetTimestamp();
            FrameLoop.RunFrame(length, draw ?? (DrawEvery is { } interval ? Clock.Frame % interval == 0 : null));
            FrameTimed?.Invoke(Stopwatch.GetElapsedTime(start));
            Settle();
            FailOnUnexpectedErrors();
        }
    }

    public void Advance(float seconds) => Step((int)MathF.Ceiling((seconds / FrameLength) - 0.001f));

    /// <param name="condition">Asked before every frame.</param>
    /// <param name="seconds">The limit, on the manual clock.</param>
    /// <param name="description">Filled in by the compiler.</param>
    public void AdvanceUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (float waited = 0; !condition(); waited += FrameLength)
        {
            if (waited > seconds)
            {
                string screen = Screens.ActiveName is { Length: > 0 } name ? $"; the screen is {name}" : "";
                Assert.Fail($"Still not true after {seconds} s: {description}\n{StoreState}{screen}.\nThe log ends:\n{LogEnd}");
            }

            Step();
        }
    }

    /// <summary>The active object with that name, or at the end of a path like "A/B".</summary>
    public SceneObject Find(string path) => Scene.Find(path) ?? throw new InvalidOperationException($"No active object is called \"{path}\".");

    /// <summary>Quits and starts again on the same data folder.</summary>
    public TestHost Restart() => Restart(betweenRuns: static () => { });

    /// <summary>Quits, runs <paramref name="betweenRuns"/> while no run goes on, and starts again on the same data folder.</summary>
    public TestHost Restart(Action betweenRuns)
    {
        FailOnOutstanding(End());
        betweenRuns();
        Begin();
        return this;
    }

    /// <summary>
    /// Lets real time pass while no frame runs, as when the frame thread is held up. Requests and connections whose time that uses up
    /// end in the next frame.
    /// </summary>
    public void PassTime(float seconds)
    {
        AwaitWork();
        _time.Advance(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Waits for the work under way off the frame thread to end. Frames and the start and end of a run wait for it themselves; this is
    /// for work that the test began between frames, such as a request that it sent.
    /// </summary>
    public void Settle() => AwaitWork();

    /// <summary>Spares a long test the decoding of videos, which would take most of its time. Not for damaged ones.</summary>
    public void BlankVideos() => VideoClip.Decoder = new BlankVideoDecoder(VideoClip.Decoder);

    /// <summary>Shows the last frame in the hidden window, as the app does after drawing.</summary>
    public void Present() => s_devices!.Present();

    public void Dispose()
    {
        IReadOnlyList<string> outstanding = Release();
        GC.SuppressFinalize(this);
        FailOnUnexpectedErrors();
        FailOnOutstanding(outstanding);
    }

    /// <summary>Whether the answer to a request that came in since then is being kept back, so that the clock goes on without it.</summary>
    /// <param name="since">A <see cref="Stopwatch"/> timestamp.</param>
    protected virtual bool IsHeld(string address, long since) => false;

    /// <summary>Runs after the app has quit and before its data folder is deleted.</summary>
    protected virtual void OnStopped()
    {
    }

    private void Begin()
    {
        Display.Configure(_size.Width, _size.Height);
        Chance.Seed(1);
        Links.Opener = OpenInBrowser;
        (Input.ReadClipboard, Input.WriteClipboard) = (() => Clipboard, text => Clipboard = text);
        SoundSource.Played += (_, clip) => PlayedSounds.Add(clip.Name);
        AppRun.Begin(DataFolder);
        NetworkClock.Time = _time = new ManualTime();

        // As the launcher starts it: the settings are being read off the frame thread while the start runs.
        _running = true;
        long start = Stopwatch.GetTimestamp();
        _start?.Invoke();
        FrameTimed?.Invoke(Stopwatch.GetElapsedTime(start));
        Settle();
    }

    private Task<bool> OpenInBrowser(Uri address)
    {
        if (BrowserFails)
        {
            DebugLog.Warning("The browser could not be opened: the test's browser is switched off.");
            return Task.FromResult(false);
        }

        OpenedLinks.Add(address);
        return BrowserAnswer?.Task ?? Task.FromResult(true);
    }

    /// <returns>The work that outlasted the wait for it, which the end of the run has forgotten.</returns>
    private IReadOnlyList<string> End()
    {
        if (_running)
        {
            // The end of a run forgets the work that it began, which may still be writing in the data folder that is changed between
            // runs or deleted.
            IReadOnlyList<string> outstanding = BackgroundWork.WaitUntilQuiet(Patience, IsHeld, withStorage: true);
            _running = false;
            AppRun.End();
            return outstanding;
        }

        return [];
    }

    /// <summary>Waits for the work under way off the frame thread, and fails the test on work that has outlasted <see cref="Patience"/>.</summary>
    private void AwaitWork(bool withStorage = false) => FailOnOutstanding(BackgroundWork.WaitUntilQuiet(Patience, IsHeld, withStorage));

    private string LogEnd => string.Join('\n', Log.TakeLast(12));

    private void FailOnOutstanding(IReadOnlyList<string> outstanding)
    {
        if (outstanding.Count > 0)
        {
            Assert.Fail($"Still under way after {Patience}, which only a hang takes: {string.Join("; ", outstanding)}.\n{StoreState}.\nThe log ends:\n{LogEnd}");
        }
    }

    /// <returns>As <see cref="End"/> does.</returns>
    private IReadOnlyList<string> Release()
    {
        if (s_current != this)
        {
            return [];
        }

        s_current = null;
        IReadOnlyList<string> outstanding = End();
        OnStopped();
        DebugLog.Written -= Record;
        s_window!.ReleaseCurrent();
        // A test may have deleted the folder under the run, as a parent might.
        if (_ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        return outstanding;
    }
}
