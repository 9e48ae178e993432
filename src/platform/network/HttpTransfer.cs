using System.Net;

namespace Farwind.Platform.Network;

/// <summary>The part of an <see cref="HttpCall"/> that runs off the frame thread. It never throws: a failure is an answer.</summary>
/// <param name="maxBytes">The most that the body may hold; a larger one is refused as soon as that shows.</param>
/// <param name="file">Where the body goes instead of memory, if anywhere.</param>
/// <param name="keepsRefusedBody">Whether a body that the disk refuses stays in memory, rather than failing the transfer.</param>
/// <param name="overdue">Called, on any thread, when a connection that the transfer asked for is cut because its time is up.</param>
internal sealed partial class HttpTransfer(
    string method,
    string url,
    KeyValuePair<string, string>[] headers,
    byte[]? body,
    bool followRedirects,
    long maxBytes,
    string? file,
    bool keepsRefusedBody,
    Action overdue)
{
    private const int MaxRedirects = 20;
    private const int ChunkSize = 64 * 1024;

    // A proxy named in the environment could not reach this machine's own service.
    private static readonly HttpClient s_loopback = CreateClient(useProxy: false);
    private static readonly HttpClient s_remote = CreateClient(useProxy: true);

    private readonly Task<Uri?> _serviceOrigin = ReservedHost.ExpectedOrigin;
    private volatile float _downloaded;
    private volatile float _uploaded;

    public float Downloaded => _downloaded;

    public float Uploaded => _uploaded;

    /// <param name="expiry">Cancelled when the transfer's time is up.</param>
    public async Task<HttpAnswer> RunAsync(CancellationToken abort, CancellationToken expiry)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort, expiry);
        try
        {
            var address = new Uri(url, UriKind.Absolute);
            return address.IsFile && !address.IsUnc
                ? await ReadFileAsync(address.LocalPath, limit.Token)
                : await SendAsync(address, limit.Token);
        }
        catch (SaveException error)
        {
            return HttpAnswer.Failure(error.Message) with { SaveError = (IOException)error.InnerException! };
        }
        catch (Exception error)
        {
            return HttpAnswer.Failure(abort.IsCancellationRequested ? HttpAnswer.Aborted
                : limit.IsCancellationRequested ? "Request timeout"
                : _missedConnection ? "Connection timeout"
                : error.Message);
        }
    }

    private static HttpClient CreateClient(bool useProxy) => new(new SocketsHttpHandler
    {
        UseProxy = useProxy,
        UseCookies = false,
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        ConnectCallback = ConnectAsync,
        PlaintextStreamFilter = Connected,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    // Redirects are followed here because each hop may name the reserved host.
    private async Task<HttpAnswer> SendAsync(Uri first, CancellationToken cancel)
    {
        (Uri address, string verb, byte[]? content) = (first, method, body);
        for (int hop = 0; hop <= MaxRedirects; hop++)
        {
            Uri target = ReservedHost.Map(address, await _serviceOrigin.WaitAsync(cancel));
            if (!WebAddress.IsWeb(target) || ReservedHost.Owns(target))
            {
                return HttpAnswer.Failure(WebAddress.IsWeb(target) ? "Cannot resolve destination host" : "Unsupported protocol");
            }

            using HttpRequestMessage request = Compose(verb, target, content, WebAddress.SameOrigin(first, address));
            using HttpResponseMessage response =
                await (target.IsLoopback ? s_loopback : s_remote).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
            int status = (int)response.StatusCode;
            if (!followRedirects || status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            {
                return await ReadAsync(response, cancel);
            }

            Uri next = new(address, location);
            if (WebAddress.IsDowngrade(address, next))
            {
                return HttpAnswer.Failure("Redirect to an insecure address");
            }

            address = next;
            if ((status == 303 && verb != "HEAD") || (status < 303 && verb == "POST"))
            {
                (verb, content) = ("GET", null);
            }
        }

        return HttpAnswer.Failure("Redirect limit exceeded");
    }

    private HttpRequestMessage Compose(string verb, Uri target, byte[]? content, bool isFirstOrigin)
    {
        var request = new HttpRequestMessage(new HttpMethod(verb), target) { Content = content is null ? null : new Upload(content, this) };
        request.Options.Set(s_transferKey, this);

        // Any header may hold a key, so another origin only learns what is being sent and asked for.
        foreach ((string name, string value) in headers.Where(header => isFirstOrigin || IsMediaType(header.Key)))
        {
            if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
            {
                throw new FormatException($"The header '{name}' holds a line break");
            }

            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content ??= new ByteArrayContent([]);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;

        static bool IsMediaType(string name) => name.ToUpperInvariant() is "ACCEPT" or "CONTENT-TYPE";
    }

    private async Task<HttpAnswer> ReadAsync(HttpResponseMessage response, CancellationToken cancel)
    {
        // Taken first and unparsed: reading a typed header would reformat its text.
        var received = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        long expected = response.Content.Headers.ContentLength ?? 0;
        int status = (int)response.StatusCode;
        bool toFile = file is not null && status is >= 200 and < 300;
        if (expected > maxBytes)
        {
            return HttpAnswer.Failure(TooLarge);
        }

        await using Stream source = await response.Content.ReadAsStreamAsync(cancel);
        if (toFile)
        {
            HttpAnswer saved = await SaveAsync(status, source, expected, cancel);
            return saved.Error is null ? saved with { Headers = received } : saved;
        }

        byte[]? bytes = await ReadToMemoryAsync(source, expected, (int)Math.Min(expected, ChunkSize * 16), cancel);
        return bytes is null ? HttpAnswer.Failure(TooLarge) : new HttpAnswer(status, bytes)
        {
            Headers = received,
            Error = status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null,
        };
    }

    private sealed class Upload(byte[] bytes, HttpTransfer transfer) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            for (int sent = 0; sent < bytes.Length;)
            {
                int count = Math.Min(ChunkSize, bytes.Length - sent);
                await stream.WriteAsync(bytes.AsMemory(sent, count), cancellationToken);
                sent += count;
                transfer._uploaded = (float)sent / bytes.Length;
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
