using System.Runtime.CompilerServices;
using Farwind.Demo.Service;
using Farwind.Launcher;

namespace Farwind.App.Tests;

/// <summary>The whole app, wired as the launcher wires it, against a demo service of its own.</summary>
public sealed partial class TestApp : ServedHost
{
    private readonly StrongBox<LaunchOptions> _options;

    private TestApp(StrongBox<LaunchOptions> options, Action<DemoService>? prepare, int width, int height, string? dataFolder)
        : base(() => Wiring.Start(options.Value!), width, height, prepare, dataFolder) => _options = options;

    /// <param name="options">As on the command line; the locale is American English unless they say otherwise.</param>
    /// <param name="prepare">Sets up faults before the app's first request.</param>
    /// <param name="width">Pixels.</param>
    /// <param name="height">Pixels.</param>
    /// <param name="dataFolder">Null makes an empty one, which is deleted afterwards.</param>
    public static TestApp Start(
        LaunchOptions options, Action<DemoService>? prepare = null, int width = 1280, int height = 720, string? dataFolder = null) =>
        new(new(options with { Locale = options.Locale ?? "en-US" }), prepare, width, height, dataFolder);

    /// <summary>Quits, and starts again on the same data folder with <c>--screen</c>.</summary>
    public void RestartAt(string screen)
    {
        _options.Value = _options.Value! with { Screen = screen };
        Restart();
    }
}
