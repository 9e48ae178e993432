using Farwind.Platform.Archives;
using Farwind.Platform.Graphics;
using Farwind.Platform.Storage;

namespace Farwind.Platform.Network;

/// <summary>
/// One HTTP request, or the reading of a "file:" address. It travels off the frame thread and completes on it in a later frame.
/// Nothing about the transfer throws: a failure shows in <see cref="Failed"/> and <see cref="Error"/>.
/// </summary>
public sealed class HttpCall(string method, string url) : Operation, IDisposable
{
    private static readonly HashSet<HttpCall> s_running = [];

    private readonly OrderedDictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource _abort = new();
    private CancellationTokenSource? _expiry;
    private HttpTransfer? _transfer;
    private HttpAnswer _answer = HttpAnswer.None;
    private Task<HttpAnswer>? _arrival;

    static HttpCall() => AppRun.Ended += () =>
    {
        foreach (HttpCall call in s_running)
        {
            call.Abort();
        }

        s_running.Clear();
    };

    /// <summary>The addresses of the calls sent and not yet done, for a test to see which requests a run still has open.</summary>
    internal static IEnumerable<string> OpenUrls => s_running.Select(call => call.Url);

    public string Url => url;

    public byte[]? Body { get; set; }

    /// <summary>The limit for the whole transfer, redirects included, in real seconds from <see cref="Send"/>; 0 sets none.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>
    /// When the whole transfer has to have ended, or null for no limit. <see cref="Send"/> sets it from <see cref="TimeoutSeconds"/>
    /// unless it was given, as a request that follows its redirects by hand gives each hop its first call's.
    /// </summary>
    public HttpDeadline? Deadline { get; set; }

    /// <summary>The largest document that is read, in bytes: far above any real one, so that a body without end is refused.</summary>
    public const long DocumentLimit = 8 << 20;

    /// <summary>The most that the body may hold, in bytes. A larger one is refused, as soon as that shows, with an error.</summary>
    public long MaxBytes { get; set; } = DocumentLimit;

    /// <summary>
    /// When set, a successful body goes to this file, which is replaced only once the body is whole, and <see cref="Bytes"/> stays
    /// empty. The body never has to fit in memory.
    /// </summary>
    public string? SaveTo { get; set; }

    /// <summary>
    /// Set when the body could not be written to its file, which is this machine's fault and not the network's. The call then fails,
    /// except for an archive, which is opened from the body in memory instead of from the cache.
    /// </summary>
    public IOException? SaveError => _answer.SaveError;

    /// <summary>When off, a 3xx is the answer. When on, a hop to another origin gets only the media-type headers.</summary>
    public bool FollowRedirects { get; set; } = true;

    /// <summary>Whether a successful answer is read as PNG or JPEG, off the frame thread.</summary>
    public bool DecodesPicture { get; set; }

    /// <summary>
    /// When set, the call answers from the archive cache if it can, and otherwise streams the download to the cache's folder and
    /// opens it from there, or from memory if the disk refuses it; <see cref="Bytes"/> then stays empty.
    /// </summary>
    public ArchiveKey? ArchiveKey { get; set; }

    /// <summary>The archive of a call with an <see cref="ArchiveKey"/>. Null, though the call succeeded, if the body is none.</summary>
    public AssetArchive? Archive => _answer.Archive;

    /// <summary>0 until done, and after a network error, a time-out or an abort.</summary>
    public int Status => _answer.Status;

    /// <summary>Null unless the call failed.</summary>
    public string? Error => _answer.Error;

    public bool IsNetworkError => Failed && Status == 0;

    public bool IsHttpError => Status >= 400;

    public bool Failed => Error is not null;

    /// <summary>Names are matched whatever their case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => _answer.Headers;

    /// <summary>The answer's body, also that of an HTTP error.</summary>
    public byte[] Bytes => _answer.Body;

    public string Text => TextResource.Decode(Bytes);

    /// <summary>The decoded picture. A body that is none makes the call fail, with its status kept.</summary>
    public Texture? Texture => _answer.Picture;

    /// <summary>How much has been downloaded.</summary>
    public override float Progress => IsDone ? 1 : _transfer?.Downloaded ?? 0;

    public float UploadProgress => IsDone ? 1 : _transfer?.Uploaded ?? 0;

    public static HttpCall Get(string url) => new("GET", url);

    public static HttpCall GetPicture(string url) => new("GET", url) { DecodesPicture = true };

    public static HttpCall GetArchive(string url, ArchiveKey key) => new("GET", url) { ArchiveKey = key };

    /// <summary>Headers go out in the order set; setting one again replaces its value.</summary>
    public HttpCall SetHeader(string name, string value)
    {
        _headers[name] = value;
        return this;
    }

    public HttpCall SetForm(HttpForm form)
    {
        Body = form.Encode();
        return SetHeader("Content-Type", form.ContentType);
    }

    public string? GetResponseHeader(string name) => ResponseHeaders.GetValueOrDefault(name);

    public HttpCall Send()
    {
        if (_transfer is not null)
        {
            throw new InvalidOperationException("A call can be sent only once.");
        }

        if (ArchiveKey is not null && SaveTo is not null)
        {
            throw new InvalidOperationException("An archive goes to the archive cache, not to a file of its own.");
        }

        ArchiveCache cache = ArchiveCache.Current;
        string? download = ArchiveKey is { } fetched ? cache.DownloadPathOf(fetched) : null;
        // A test's clock waits for a call whose time is up, whatever keeps its answer back, as its end is then due.
        BackgroundWork work = BackgroundWork.Begin(url);
        HttpTransfer transfer = _transfer = new HttpTransfer(
            method, url, [.. _headers], Body, FollowRedirects, MaxBytes, download ?? SaveTo, keepsRefusedBody: download is not null, overdue: work.Due);
        Deadline ??= TimeoutSeconds > 0 ? HttpDeadline.In(TimeoutSeconds) : null;
        CancellationTokenSource expiry = _expiry = Deadline is { } deadline ? new(deadline.Left, NetworkClock.Time) : new();
        expiry.Token.Register(work.Due);

        // An aborted call ends without its answer, so a test's clock waits for that end as it does once the time is up.
        _abort.Token.Register(work.Due);
        Task<HttpAnswer> arrival = _arrival = Task.Run(async () =>
        {
            if (ArchiveKey is { } held && cache.Open(held) is { } archive)
            {
                return new HttpAnswer(200, []) { Archive = archive };
            }

            HttpAnswer answer = await transfer.RunAsync(_abort.Token, expiry.Token);
            if (download is null)
            {
                return DecodesPicture ? answer.WithPicture() : answer;
            }

            if (answer.SaveError is not null)
            {
                SaveFailures.Report();
            }

            // The body went to the download file only if it was whole and successful, and the disk took it.
            if (ArchiveKey is { } key && answer is { Error: null, Status: >= 200 and < 300 } && !_abort.IsCancellationRequested)
            {
                return answer.SaveError is null
                    ? answer with { Archive = cache.Add(key, download) }
                    : answer with { Archive = AssetArchive.Open(answer.Body), Body = [] };
            }

            ArchiveCache.Discard(download);
            return answer;
        });
        s_running.Add(this);
        arrival.ContinueWith(_ => work.Finish(Finish), TaskScheduler.Default);
        return this;
    }

    /// <summary>
    /// Holds up the frame thread until the call is done, so give it a time-out. On a test's clock, which moves only between frames,
    /// that time never passes while it holds.
    /// </summary>
    public HttpCall SendAndBlock()
    {
        Send().Finish();
        return this;
    }

    /// <summary>Makes an unfinished call end as a network error. It may come before <see cref="Send"/>.</summary>
    public void Abort() => _abort.Cancel();

    /// <summary>Aborts an unfinished call. What a finished one received stays readable.</summary>
    public void Dispose() => Abort();

    private void Finish()
    {
        if (s_running.Remove(this))
        {
            // Only SendAndBlock, which says that it blocks, comes here early.
#pragma warning disable RS0030
            HttpAnswer answer = _arrival!.Result;
#pragma warning restore RS0030
            _answer = _abort.IsCancellationRequested ? HttpAnswer.Failure(HttpAnswer.Aborted) : answer;
            _expiry?.Dispose();
            Complete();
        }
    }
}
