using Farwind.Demo.Service;
using Farwind.Platform.Network;

namespace Farwind.Testing;

/// <summary>A test host whose requests reach a demo service of its own.</summary>
public class ServedHost : TestHost
{
    /// <param name="start">Runs at the beginning of every run.</param>
    /// <param name="width">Pixels.</param>
    /// <param name="height">Pixels.</param>
    /// <param name="prepare">Sets up faults before the app's first request.</param>
    /// <param name="dataFolder">Null makes an empty one, which is deleted afterwards.</param>
    public ServedHost(Action? start = null, int width = 1280, int height = 720, Action<DemoService>? prepare = null, string? dataFolder = null)
        : this(StartService(prepare), start, width, height, dataFolder)
    {
    }

    private ServedHost(DemoService service, Action? start, int width, int height, string? dataFolder)
        : base(() => Connect(service, start), width, height, dataFolder) => Service = service;

    public DemoService Service { get; }

    /// <summary>How many of the app's requests whose address holds <paramref name="fragment"/> it has sent and not yet seen end.</summary>
    public static int OpenRequests(string fragment) => HttpCall.OpenUrls.Count(url => url.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Picks an account on the sign-in page that the app opened last.</summary>
    /// <returns>The page on which the browser ends up.</returns>
    public string Choose(Account user)
    {
        using var browser = new Browser();
        return browser.Submit(OpenedLinks[^1], ("user", user.Id));
    }

    protected override bool IsHeld(string address, long since) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? parsed) && Service.Held.Contains(parsed, since);

    protected override void OnStopped()
    {
        ReservedHost.Origin = null;

        // The base constructor starts the app, which may fail before the service is known here.
        if (Service is { } service)
        {
            service.Dispose();
            Directory.Delete(service.DataFolder, recursive: true);
        }
    }

    private static DemoService StartService(Action<DemoService>? prepare)
    {
        DemoService service = DemoService.Start(Directory.CreateTempSubdirectory("farwind-service-").FullName);
        service.Requests.IsRecording = true;
        prepare?.Invoke(service);
        return service;
    }

    private static void Connect(DemoService service, Action? start)
    {
        ReservedHost.Origin = service.Origin;
        start?.Invoke();
    }
}
