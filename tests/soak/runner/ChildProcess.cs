using System.Diagnostics;

namespace Farwind.Soak;

/// <summary>Another copy of this program, spoken to line by line. Its temporary files go with it, however it ends.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly DirectoryInfo _temporary = Directory.CreateTempSubdirectory("farwind-soak-");
    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="wrapper">See <see cref="Trial.Wrapper"/>.</param>
    /// <param name="arguments">For <see cref="Worker.Run"/>.</param>
    public ChildProcess(string[] wrapper, params string[] arguments)
    {
        string[] command = [.. wrapper, "dotnet", typeof(Worker).Assembly.Location, .. arguments];
        _process = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,

            Environment =
            {
                ["TMPDIR"] = _temporary.FullName,

                // A mutated address must not lead out of this machine.
                ["http_proxy"] = "http://127.0.0.1:1",
                ["https_proxy"] = "http://127.0.0.1:1",
                ["no_proxy"] = "127.0.0.1,localhost",

                // The processes share the cores already: threads for drawing, collecting and profiling would only compete.
                ["LP_NUM_THREADS"] = "0",
                ["DOTNET_gcConcurrent"] = "0",
                ["DOTNET_TieredPGO"] = "0",

                // Pictures come and go all the time, and fresh pages for each would cost more than decoding it.
                ["DOTNET_GCRetainVM"] = "1",
                ["MALLOC_TRIM_THRESHOLD_"] = "268435456",
                ["MALLOC_MMAP_THRESHOLD_"] = "33554432",
            },
        })!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>What it wrote to its error stream. Waits for its end.</summary>
    public string LastWords => _errors.Result;

    public void WriteLine(string line) => _process.StandardInput.WriteLine(line);

    /// <summary>Null when the process has ended.</summary>
    /// <exception cref="TimeoutException">It said nothing for so long.</exception>
    public string? ReadLine(TimeSpan limit) => _process.StandardOutput.ReadLineAsync().WaitAsync(limit).GetAwaiter().GetResult();

    /// <summary>At once and without warning. What it had written can still be read.</summary>
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _temporary.Delete(recursive: true);
    }
}
