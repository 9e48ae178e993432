/*
 * Starts programs as child processes and turns the "name value" lines they print into figures.
 * RunApp gives the app a temporary data folder and a probe script, and Read starts the process,
 * collects its lines with their arrival times and checks the exit code. Run compares start-up with
 * a bare window, reports idle load and peak memory, and then starts this program again for the
 * visits group. Tour prints whatever its script reports.
 */
using System.Diagnostics;
using System.Globalization;
using Farwind.Demo.Content;

namespace Farwind.Benchmarks;

/// <summary>The executable that <c>./run</c> starts, in a real window, each time in a new process with an empty data folder.</summary>
internal static class AppBenchmarks
{
    private const int StartRounds = 7;

    /// <summary>
    /// This assembly has two uses: as the start-up hook loaded into the app, and as the program
    /// that runs the visits group.
    /// </summary>
    private static readonly string s_self = typeof(AppBenchmarks).Assembly.Location;
    private static readonly string s_app = Artifact("publish/Farwind.Launcher/release/farwind.dll");
    private static readonly string s_bareWindow = Artifact("bin/Farwind.Benchmarks.Window/release/Farwind.Benchmarks.Window.dll");

    public static void Run()
    {
        // Both trials use the moment the "shown" line arrived, not the value printed on it. A
        // program that never prints the line makes the lookup throw.
        double[] start = Figures.Medians(
            StartRounds,
            () => RunApp(nameof(ShellScripts.Start))["shown"].Seconds,
            () => Read(new ProcessStartInfo("dotnet", [s_bareWindow]))["shown"].Seconds);
        Figures.Print("start.vs_window", start[0] / start[1]);

        Dictionary<string, Line> demo = RunApp(nameof(PlayerScripts.Build), "--product", DemoProducts.LaunchSet);
        Dictionary<string, Line> large = RunApp(nameof(PlayerScripts.Build), "--product", DemoProducts.Benchmark(2000, formatMinor: 9));
        Figures.Print("idle.cpu_share", Math.Max(demo["idle_share"].Value, large["idle_share"].Value));
        Figures.Print("idle.rocket_share", demo["idle_share"].Value);
        Figures.Print("idle.large_share", large["idle_share"].Value);
        Figures.Print("memory.peak_mb", large["peak_mb"].Value);

        // What the other groups leave in this process would hide a leak.
        Print(Read(new ProcessStartInfo("dotnet", [s_self, "visits"])));
    }

    /// <summary>Times that depend on the machine, and so have no limit.</summary>
    public static void Tour() => Print(RunApp(nameof(ShellScripts.Tour)));

    private static void Print(Dictionary<string, Line> figures)
    {
        foreach ((string name, Line line) in figures)
        {
            Figures.Print(name, line.Value);
        }
    }

    /// <summary>
    /// Three levels up from a folder such as bin/Farwind.Benchmarks/release/ is the root that holds
    /// both bin and publish.
    /// </summary>
    private static string Artifact(string path) => Path.GetFullPath(Path.Join(AppContext.BaseDirectory, "../../..", path));

    private static Dictionary<string, Line> RunApp(string script, params string[] options)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("farwind-bench-");
        try
        {
            string[] arguments = [s_app, "--data", data.FullName, "--size", "1280x720", .. options];
            // The .NET runtime loads the assembly named in DOTNET_STARTUP_HOOKS before the app's
            // Main, and the probe variable carries the script's name to it.
            return Read(new ProcessStartInfo("dotnet", arguments) { Environment = { ["DOTNET_STARTUP_HOOKS"] = s_self, [Probe.Variable] = script } });
        }
        finally
        {
            // The folder goes even when the run throws, so each start finds an empty one and none
            // pile up.
            data.Delete(recursive: true);
        }
    }

    /// <summary>Runs a program to its end, and keeps the "name value" lines of its output.</summary>
    private static Dictionary<string, Line> Read(ProcessStartInfo program)
    {
        (program.RedirectStandardOutput, program.RedirectStandardError) = (true, true);
        // The clock starts before the process does, so the cost of creating it is included.
        long start = Stopwatch.GetTimestamp();
        using Process process = Process.Start(program)!;
        // Errors are read alongside the output. Otherwise a child that filled the error pipe would
        // block while this loop waited for its next line.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        Dictionary<string, Line> lines = [];
        while (process.StandardOutput.ReadLine() is { } text)
        {
            // Only lines of exactly two parts with a number second are kept, and a repeated name
            // replaces the earlier line and its time.
            if (text.Split(' ') is [var name, var number] && double.TryParse(number, CultureInfo.InvariantCulture, out double value))
            {
                lines[name] = new Line(value, Stopwatch.GetElapsedTime(start).TotalSeconds);
            }
        }

        process.WaitForExit();
        // After a failure the lines already read are dropped, and the exception carries the
        // child's error text.
        return process.ExitCode == 0 ? lines : throw new InvalidOperationException($"{program.ArgumentList[0]} failed:\n{errors.Result}");
    }

    /// <param name="Seconds">From the start of the process to the line.</param>
    private readonly record struct Line(double Value, double Seconds);
}
