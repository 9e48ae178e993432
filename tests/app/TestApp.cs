using Farwind.Demo.Service;
using Farwind.Launcher;
using Farwind.Platform.Network;

namespace Farwind.App.Tests;

/// <summary>The whole app, wired as the launcher wires it, against a demo service of its own.</summary>
public sealed partial class TestApp : TestHost
{
    private TestApp(DemoService service, LaunchOptions options, int width, int height)
        : base(() => Wiring.Start(options), width, height) => Service = service;

    public DemoService Service { get; }

    /// <param name="options">As on the command line; the locale is American English unless they say otherwise.</param>
    /// <param name="prepare">Sets up faults before the app's first request.</param>
    /// <param name="width">Pixels.</param>
    /// <param name="height">Pixels.</param>
    public static TestApp Start(LaunchOptions options, Action<DemoService>? prepare = null, int width = 1280, int height = 720)
    {
        DemoService service = DemoService.Start(Directory.CreateTempSubdirectory("farwind-service-").FullName);
        ReservedHost.Origin = service.Origin;
        prepare?.Invoke(service);
        return new TestApp(service, options with { Locale = options.Locale ?? "en-US" }, width, height);
    }

    protected override void OnStopped()
    {
        // The base constructor runs the app's wiring, which may fail before the service is known here.
        if (Service is { } service)
        {
            service.Dispose();
            Directory.Delete(service.DataFolder, recursive: true);
        }
    }
}
