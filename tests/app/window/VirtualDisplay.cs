using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Farwind.Platform.Graphics;

namespace Farwind.App.Tests;

/// <summary>An X server of the test's own, without a window manager.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly Process _server;
    private readonly string _name;

    public VirtualDisplay()
    {
        // The server picks a free number and prints it once it is ready. It ends when its last client has gone. On its way it complains
        // of every number that another server has, which is said only if it does not start.
        _server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x1200x24 -nolisten tcp -terminate")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Task<string> complaints = _server.StandardError.ReadToEndAsync();
        _name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"Xvfb did not start: {complaints.Result}"));
        Connection = XOpenDisplay(Encoding.ASCII.GetBytes(_name + '\0'));
        Assert.NotEqual(0, Connection);
    }

    /// <summary>Such as ":1".</summary>
    public string Name => _name;

    private nint Connection { get; }

    public ProcessStartInfo Client(string program, IEnumerable<string> arguments) =>
        new(program, arguments) { Environment = { ["DISPLAY"] = _name }, RedirectStandardOutput = true, RedirectStandardError = true };

    /// <returns>What it printed; nothing if it failed.</returns>
    public string Xdotool(FormattableString command) =>
        Encoding.ASCII.GetString(Run("xdotool", FormattableString.Invariant(command))).Trim();

    /// <summary>The windows that show at the top level, named or not.</summary>
    public long[] TopWindows()
    {
        long root = XDefaultRootWindow(Connection);
        return [.. Xdotool($"search --maxdepth 1 --onlyvisible --classname ^").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => long.Parse(line, CultureInfo.InvariantCulture)).Where(window => window != root)];
    }

    public Texture Capture(long window)
    {
        byte[] dump = Run("xwd", FormattableString.Invariant($"-silent -nobdrs -id {window}"));
        Assert.True(dump.Length > 0, "The window has gone.");
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        (int width, int height, int pixelBytes, int rowBytes) = (Field(4), Field(5), Field(11) / 8, Field(12));

        // The header and a colour table come before the rows, whose pixels are blue, green, red.
        int start = Field(0) + (Field(19) * 12);
        byte[] rgba = new byte[width * height * 4];
        for (int pixel = 0; pixel < width * height; pixel++)
        {
            int from = start + (pixel / width * rowBytes) + (pixel % width * pixelBytes), to = pixel * 4;
            (rgba[to], rgba[to + 1], rgba[to + 2], rgba[to + 3]) = (dump[from + 2], dump[from + 1], dump[from], byte.MaxValue);
        }

        var picture = new Texture(width, height);
        picture.SetBytes(rgba, topRowFirst: true);
        return picture;
    }

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void RequestClose(long window)
    {
        const int ClientMessage = 33;
        long[] message = new long[24];
        (message[0], message[4], message[5], message[6]) = (ClientMessage, window, Atom("WM_PROTOCOLS"), 32);
        message[7] = Atom("WM_DELETE_WINDOW");
        Assert.NotEqual(0, XSendEvent(Connection, window, propagate: 0, mask: 0, message));
        _ = XFlush(Connection);
    }

    public void Dispose()
    {
        _ = XCloseDisplay(Connection);
        if (!_server.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            _server.Kill();
        }

        _server.Dispose();
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Xlib)]
    private static extern long XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern long XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(Xlib)]
    private static extern int XFlush(nint display);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    private long Atom(string name) => XInternAtom(Connection, Encoding.ASCII.GetBytes(name + '\0'), onlyIfExists: 0);

    private byte[] Run(string program, string arguments)
    {
        using Process tool = Process.Start(Client(program, arguments.Split(' ')))!;
        using var output = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(output);
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.ToArray() : [];
    }
}
