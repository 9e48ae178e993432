using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Farwind.Platform.Graphics;

namespace Farwind.App.Tests;

/// <summary>The built executable, seen and worked from outside. Places are shares of its picture's size, from the bottom-left corner.</summary>
internal sealed class AppWindow : IDisposable
{
    /// <summary>Leaves room for what twinkles, sweeps or pulses.</summary>
    private const float AllowedDifference = 0.03f;

    /// <summary>Only a hang waits this long: on a busy machine the window may take minutes to show what it should.</summary>
    private static readonly TimeSpan s_limit = TimeSpan.FromMinutes(15);

    private readonly VirtualDisplay _display;
    private readonly Process _app;
    private readonly Task<string> _errors;
    private readonly bool _isNotice;
    private readonly ConcurrentQueue<string> _output = [];
    private long _id;
    private Vector2 _size;

    public AppWindow(VirtualDisplay display, params string[] options)
        : this(display, isNotice: false, options)
    {
    }

    /// <param name="display">Where it shows.</param>
    /// <param name="isNotice">
    /// The window to look for is a box of the system's own, the display's only one: xdotool cannot read the type that SDL gives its title.
    /// </param>
    /// <param name="options">The command line.</param>
    public AppWindow(VirtualDisplay display, bool isNotice, params string[] options)
    {
        (_display, _isNotice) = (display, isNotice);
        // With every signal's default, as a terminal starts it: a test run from the background would hand on Ctrl+C ignored.
        ProcessStartInfo start = display.Client("env", ["--default-signal", Path.Combine(AppContext.BaseDirectory, "farwind"), .. options]);
        start.Environment["DOTNET_ROOT"] = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../.."));
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        _app = Process.Start(start)!;
        _app.OutputDataReceived += (_, line) => _output.Enqueue(line.Data ?? "");
        _app.BeginOutputReadLine();
        _errors = _app.StandardError.ReadToEndAsync();
    }

    private long Id
    {
        get
        {
            Await(
                () => _id != 0 || (_isNotice
                    ? _display.TopWindows() is [long only] && (_id = only) != 0
                    : long.TryParse(_display.Xdotool($"search --onlyvisible --name ^Farwind$"), CultureInfo.InvariantCulture, out _id)),
                () => "No window has opened.");
            return _id;
        }
    }

    /// <summary>The largest centred 16:9 part of the window, in pixels.</summary>
    private Rect PictureArea
    {
        get
        {
            Vector2 size = new Vector2(16, 9) * MathF.Min(_size.X / 16, _size.Y / 9);
            return new Rect((_size - size) / 2, size);
        }
    }

    public void AwaitPicture(string name, Texture expected, Rect watched)
    {
        Texture wanted = Thumbnail(expected, new Rect(0, 0, expected.Width, expected.Height), watched);
        Texture? shown = null;
        float difference = 1;
        Await(Matches, () =>
        {
            Pictures.Keep(expected, $"{name} expected");
            return $"The window never showed the {name}: {difference:P1} of {Pictures.Keep(shown!, name)} differs.";
        });

        bool Matches()
        {
            shown = _display.Capture(Id);
            _size = new Vector2(shown.Width, shown.Height);
            difference = Pictures.Difference(wanted, Thumbnail(shown, PictureArea, watched), tolerance: 16);
            return difference <= AllowedDifference;
        }
    }

    /// <summary>Waits until a box of the system's own shows beside the window.</summary>
    /// <param name="before">The windows that showed before it, the app's own among them.</param>
    public void AwaitBox(long[] before) =>
        Await(() => _display.TopWindows().Except(before).Any(), () => "No box showed beside the window.");

    /// <summary>The windows that show at the top level now, once the app's own shows.</summary>
    public long[] TopWindows()
    {
        _ = Id;
        return _display.TopWindows();
    }

    /// <summary>What the window shows now, its frame left out.</summary>
    public Texture Picture() => _display.Capture(Id);

    public void Click(Vector2 place)
    {
        Vector2 pixel = PictureArea.Min + (place * PictureArea.Size);
        _display.Xdotool($"mousemove --window {Id} {(int)pixel.X} {(int)(_size.Y - pixel.Y)} click 1");
    }

    public void Resize(int width, int height)
    {
        _display.Xdotool($"windowmove {Id} 0 0 windowsize --sync {Id} {width} {height}");
        Texture shown = _display.Capture(Id);
        Assert.Equal((width, height), (shown.Width, shown.Height));
    }

    public (int ExitCode, string Errors) Close()
    {
        RequestClose();
        return Ended("after its window was closed");
    }

    /// <summary>Presses the window's close button, as far as a display without a window manager has one.</summary>
    public void RequestClose() => _display.RequestClose(Id);

    /// <summary>Sends a signal as the system does at a logout, or the terminal at Ctrl+C.</summary>
    /// <param name="name">As the kill command knows it, such as "TERM".</param>
    /// <param name="mayHaveEnded">The app may have ended by itself already, when a signal that finds no process is no fault.</param>
    public void Signal(string name, bool mayHaveEnded = false)
    {
        using Process kill = Process.Start("kill", ["-s", name, _app.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0 || (mayHaveEnded && _app.WaitForExit(0)), $"kill -s {name} ended with {kill.ExitCode}.");
    }

    /// <summary>Waits until the app has written a line to its output that starts so, also as its last words.</summary>
    public void AwaitLine(string start)
    {
        Await(Printed, () => $"The app never wrote a line that starts with \"{start}\".");

        bool Printed()
        {
            bool ended = _app.HasExited;
            bool printed = Wrote(start);
            Assert.True(printed || !ended, $"The app ended with code {(ended ? _app.ExitCode : 0)} before it wrote \"{start}\": {(ended ? _errors.Result : "")}");
            return printed;
        }
    }

    /// <summary>Whether the app has written a line that starts so by now; once it has ended, everything that it wrote counts.</summary>
    public bool Wrote(string start)
    {
        if (_app.HasExited)
        {
            // Whatever it wrote has been read once the process is waited for.
            _app.WaitForExit();
        }

        return _output.Any(line => line.StartsWith(start, StringComparison.Ordinal));
    }

    /// <param name="after">What should have ended it, for the message.</param>
    public (int ExitCode, string Errors) Ended(string after)
    {
        Assert.True(_app.WaitForExit(s_limit), $"The app goes on {after}.");
        return (_app.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        _app.Kill(entireProcessTree: true);
        _app.WaitForExit();
        _app.Dispose();
    }

    /// <summary>Averages the watched part of an area into a coarse grid, in which pictures of different sizes can be compared.</summary>
    private static Texture Thumbnail(Texture picture, Rect area, Rect watched)
    {
        const int Side = 48, Samples = 8;
        var thumbnail = new Texture(Side, Side);
        for (int cell = 0; cell < Side * Side; cell++)
        {
            Vector4 sum = default;
            for (int sample = 0; sample < Samples * Samples; sample++)
            {
                Vector2 within = new Vector2((sample % Samples) + 0.5f, (sample / Samples) + 0.5f) / Samples;
                Vector2 place = watched.Min + ((new Vector2(cell % Side, cell / Side) + within) / Side * watched.Size);
                Vector2 pixel = area.Min + (place * area.Size);
                sum += picture.GetPixel((int)pixel.X, (int)pixel.Y).ToVector() / (Samples * Samples);
            }

            thumbnail.SetPixel(cell % Side, cell / Side, new Colour(sum.X, sum.Y, sum.Z, 1));
        }

        return thumbnail;
    }

    private void Await(Func<bool> condition, Func<string> failure)
    {
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            // What it wrote on its way out counts, as it may end within moments of the line.
            if (_app.WaitForExit(milliseconds: 200) && !condition())
            {
                Assert.Fail($"The app ended with code {_app.ExitCode}: {_errors.Result}");
            }

            if (waited.Elapsed > s_limit)
            {
                Assert.Fail(failure());
            }
        }
    }
}
