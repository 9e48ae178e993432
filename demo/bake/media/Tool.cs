using System.ComponentModel;
using System.Diagnostics;

namespace Farwind.Demo.Bake.Media;

/// <summary>Runs the outside programs that baking needs.</summary>
internal static class Tool
{
    /// <summary>Has ffmpeg write a file without version stamps or random ids, so that baking twice gives the same bytes.</summary>
    public static void Encode(string path, string[] arguments, Action<Stream> feed)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Run("ffmpeg", ["-v", "error", "-y", .. arguments, "-fflags", "+bitexact", "-flags", "+bitexact", path], feed);
    }

    /// <summary>Returns what the program printed.</summary>
    public static byte[] Run(string program, string[] arguments, Action<Stream>? feed = null)
    {
        using Process process = Start(program, arguments);
        using var output = new MemoryStream();
        Task reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        Task<string> errors = process.StandardError.ReadToEndAsync();
        try
        {
            using Stream input = process.StandardInput.BaseStream;
            feed?.Invoke(input);
        }
        catch (IOException)
        {
            // The program stopped reading; its exit code and message say why.
        }

        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new InvalidOperationException($"{program} failed: {errors.Result}");
    }

    private static Process Start(string program, string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception error)
        {
            throw new InvalidOperationException($"Baking needs {program}. Install it and try again.", error);
        }
    }
}
