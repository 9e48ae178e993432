/*
 * Starts a program, exposes its standard output as a stream and keeps the last line of its error
 * output for the exception message. Read covers a whole run in one call; other callers read Output
 * to its end, call RequireSuccess and then dispose. Running counts the live instances across
 * threads.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Farwind.Platform.Desktop;

/// <summary>A child process whose output is read. Disposing it ends it.</summary>
internal sealed class ToolProcess : IDisposable
{
    private static int s_running;

    private readonly Process _process;
    private readonly string _program;
    /// <summary>
    /// Written by the error reader's thread while the program runs.
    /// </summary>
    private string _lastComplaint = "";
    private int _isDisposed;

    public ToolProcess(string program, IEnumerable<string> arguments)
    {
        _program = program;
        try
        {
            _process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            })!;
        }
        catch (Win32Exception error)
        {
            throw new InvalidDataException($"{program} could not be started; install ffmpeg to see videos. {error.Message}", error);
        }

        Interlocked.Increment(ref s_running);
        Output = _process.StandardOutput.BaseStream;
        // Data is null once the error output ends, and the last real line must survive that.
        _process.ErrorDataReceived += (_, line) => _lastComplaint = line.Data ?? _lastComplaint;
        // The error output has to be drained all along, or a talkative program would block on a
        // full pipe.
        _process.BeginErrorReadLine();
    }

    /// <summary>How many have been started and not yet ended.</summary>
    public static int Running => Volatile.Read(ref s_running);

    public Stream Output { get; }

    /// <summary>Runs a program to its end and returns what it printed.</summary>
    public static ArraySegment<byte> Read(string program, IEnumerable<string> arguments, CancellationToken cancel)
    {
        using var tool = new ToolProcess(program, arguments);
        using CancellationTokenRegistration ending = cancel.Register(tool.Kill);
        var output = new MemoryStream();
        // Cancelling kills the program, which ends this copy; RequireSuccess then throws for the
        // exit code, so callers see InvalidDataException and no OperationCanceledException.
        tool.Output.CopyTo(output);
        tool.RequireSuccess();
        // The buffer is usually longer than its content, so the segment marks the used part and
        // saves a copy.
        return new ArraySegment<byte>(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>Waits for the end, and throws with the program's own words if it failed.</summary>
    public void RequireSuccess()
    {
        // Without a time limit this also waits for the error output to end, so the last complaint
        // is complete. Output must have been read by then, or the program may block on it and not
        // exit.
        _process.WaitForExit();
        if (_process.ExitCode != 0)
        {
            throw new InvalidDataException($"{_program} ended with code {_process.ExitCode}. {_lastComplaint}");
        }
    }

    public void Dispose()
    {
        // Only the first call does the work, so the count drops once per process.
        if (Interlocked.Exchange(ref _isDisposed, 1) == 0)
        {
            // A program still writing to an unread pipe would not end by itself.
            Kill();
            _process.WaitForExit(TimeSpan.FromSeconds(1));
            Output.Dispose();
            _process.Dispose();
            Interlocked.Decrement(ref s_running);
        }
    }

    private void Kill() => _process.Kill();
}
