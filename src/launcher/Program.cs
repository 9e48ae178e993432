/*
 * Runs the app from the command line and turns the outcome into an exit code: 0 when the run ends
 * normally, 1 for a StartupException and 3 when another copy holds the data folder. Launch claims
 * that folder before it starts a window or a service, and keeps the claim until the chosen mode
 * returns. The modes are the demo service alone until a signal, a window on a given service, or a
 * window whose own service starts in the background.
 */
using System.Runtime.InteropServices;
using Farwind.App;
using Farwind.Demo.Service;
using Farwind.Platform.Desktop;
using Farwind.Platform.Network;

namespace Farwind.Launcher;

internal static class Program
{
    private static int Main(string[] arguments) => CommandLine.Run(arguments, options =>
    {
        try
        {
            Launch(options);
            return 0;
        }
        catch (DataFolderInUseException inUse)
        {
            Console.Error.WriteLine(inUse.Message);
            StartupNotice.ShowAndEnd(inUse.Notice(NoticeTexts.LocaleOf(options)), inUse.EnglishNotice, DataFolder.InUse);
            return DataFolder.InUse;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    });

    private static void Launch(LaunchOptions options)
    {
        // Returns before the claim, so the list can be printed while another copy uses the folder.
        if (options.Screen == "list")
        {
            foreach (StartScreen screen in ScreenCatalogue.All)
            {
                Console.WriteLine($"{screen.Name,-24}{screen.Description}");
            }

            return;
        }

        // The demo service alone keeps its state in the folder too.
        using DataFolder claim = DataFolder.Claim(options.DataFolder, options.ServePort is null ? DataFolderUse.Window : DataFolderUse.Service);
        bool hasFrames = options.ServePort is null;
        claim.Watch(FolderLoss.Ending(NoticeTexts.LocaleOf(options), hasFrames), refused: hasFrames ? SaveNotice.TellLockInTheWay : null);
        DebugLog.Written += ConsoleLog.Printer(options.Debug);
        if (options.ServePort is { } port)
        {
            Serve(options, port);
            return;
        }

        if (options.Service is { } origin)
        {
            ReservedHost.Origin = origin;
            Wiring.Prepare(options);
            DesktopApp.Run(options.DataFolder, options.Size, () => Wiring.Start(options));
            return;
        }

        RunWithService(options);
    }

    /// <summary>
    /// The service starts once the first frame is on screen, as it would otherwise compete with it for the processor, and is ready
    /// long before the splash has ended.
    /// </summary>
    private static void RunWithService(LaunchOptions options)
    {
        var shown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Task<DemoService> service = shown.Task.ContinueWith(
            _ => StartService(options, port: 0), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        // A failed start gives null here instead of an exception; the exception stays in the
        // service task until the finally block below takes it out.
        ReservedHost.Expect(service.ContinueWith(started => started.IsCompletedSuccessfully ? started.Finished().Origin : null, TaskScheduler.Default));
        try
        {
            Wiring.Prepare(options);
            DesktopApp.Run(
                options.DataFolder,
                options.Size,
                () =>
                {
                    // A failed start closes the window, so that Run returns and the finally block
                    // can throw the cause.
                    service.ContinueWith(_ => MainThread.Post(AppRun.Quit), TaskContinuationOptions.OnlyOnFaulted);
                    Wiring.Start(options);
                },
                () => shown.TrySetResult());
        }
        finally
        {
            // Needed when Run ends before a first frame: the service task would otherwise never
            // complete and the wait below would hang. The service is then started only to be
            // disposed. After a first frame this call changes nothing.
            shown.TrySetResult();
            // The window has closed, so only this thread is left to wait. Also throws what kept the service from starting.
#pragma warning disable RS0030
            service.GetAwaiter().GetResult().Dispose();
#pragma warning restore RS0030
        }
    }

    private static void Serve(LaunchOptions options, int port)
    {
        using DemoService service = StartService(options, port);
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        Console.WriteLine($"The demo service listens on {service.Origin} until Ctrl+C.");
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process before the service
            // and the folder claim are disposed.
            signal.Cancel = true;
            stop.Set();
        }
    }

    /// <summary>
    /// Turns an IOException into one that Main prints with exit code 1. With a window this runs on
    /// a pool thread, and GetResult in RunWithService rethrows the exception unwrapped, so Main's
    /// catch still matches it.
    /// </summary>
    private static DemoService StartService(LaunchOptions options, int port)
    {
        try
        {
            return DemoService.Start(Path.Combine(options.DataFolder, "demo-service"), port);
        }
        catch (IOException failure)
        {
            throw new StartupException($"The demo service cannot start: {failure.Message} Choose another port or data folder.");
        }
    }
}
