/*
 * Plays a web server for tests: a background task takes one connection for each prepared answer,
 * records the request as text, writes the answer and closes the connection.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Farwind.Platform.Tests;

/// <summary>A loopback server that gives prepared answers in turn, byte for byte, and keeps silent once they are used up.</summary>
internal sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Url can show only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public ScriptedServer(params string[] answers)
    {
        _listener.Start();
        _ = Task.Run(async () =>
        {
            foreach (string answer in answers)
            {
                using TcpClient client = await _listener.AcceptTcpClientAsync();
                // The request is queued before the answer goes out, so a client that has its
                // answer will find its request here.
                Requests.Enqueue(await ReadRequest(client.GetStream()));
                await client.GetStream().WriteAsync(Encoding.Latin1.GetBytes(answer));
            }
        });
    }

    public string Url => $"http://{_listener.LocalEndpoint}/";

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>
    /// Each extra header must end in \r\n. The length counts characters, which equals bytes because
    /// Latin-1 writes one byte for each.
    /// </summary>
    public static string Answer(string status, string body = "", string headers = "") =>
        $"HTTP/1.1 {status}\r\nConnection: close\r\n{headers}Content-Length: {body.Length}\r\n\r\n{body}";

    public void Dispose() => _listener.Dispose();

    private static async Task<string> ReadRequest(Stream stream)
    {
        const string LengthHeader = "Content-Length: ";
        // The stream stays open after reading, as the answer is still to be written to it.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var text = new StringBuilder();
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            text.Append(line).Append('\n');
            if (line.StartsWith(LengthHeader, StringComparison.Ordinal))
            {
                body = new char[int.Parse(line[LengthHeader.Length..], CultureInfo.InvariantCulture)];
            }
        }

        // The body comes from the same reader, which may have buffered it along with the headers.
        // "Content-Length: 3" followed by "a=1" gives the header lines, an empty line and "a=1".
        return text.Append('\n').Append(body, 0, body.Length == 0 ? 0 : await reader.ReadBlockAsync(body)).ToString();
    }
}
