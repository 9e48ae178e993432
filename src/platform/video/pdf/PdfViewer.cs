using Farwind.Platform.Interface;
using Farwind.Platform.Network;
using Farwind.Platform.Storage;

namespace Farwind.Platform.Video;

/// <summary>Downloads a PDF document and shows its pages one below another, fitted to the viewer's width, to be dragged or wheeled.</summary>
public sealed partial class PdfViewer : Panel
{
    private const float DownloadSeconds = 120;

    // Bytes. The document goes to disk as it arrives and is read from there, so the limit only stops a body without end.
    private const long BookletLimit = 64 << 20;

    private readonly Element _sheets = new("pages");
    private readonly Picture _waiting;
    private HttpCall? _download;
    private PdfFile? _file;
    private string? _shown;

    /// <param name="style">By default <see cref="PdfViewerStyle.Plain"/>.</param>
    public PdfViewer(string name = "pdf viewer", PdfViewerStyle? style = null)
        : base((style ??= PdfViewerStyle.Plain).Background)
    {
        Name = name;
        _waiting = new Picture(Icons.Book).Sized(200).Tinted(style.Waiting).Inactive();
        var bar = new ScrollBar("pdf scroll bar", style: style.ScrollBar, vertical: true);
        Add(View = new ScrollView("pdf view", _sheets).Following(bar).Fill());
        Add(bar.DockRight(Margin, inset: 160));
        Add(_waiting);
        Add(new Updater(this));
    }

    public event Action? Loaded;

    /// <summary>The download or the document failed; the log says why.</summary>
    public event Action? LoadFailed;

    /// <summary>Set when the last load failed because the disk refused the document, which is neither the network's fault nor the document's.</summary>
    public IOException? SaveError { get; private set; }

    public ScrollView View { get; }

    public int PageCount => _pages.Count;

    /// <summary>Ends, in a later frame, in <see cref="Loaded"/> or <see cref="LoadFailed"/>, unless it is unloaded or replaced first.</summary>
    public void LoadDocument(string url, int firstPage = 0)
    {
        UnloadDocument();
        _waiting.SetActive(true);

        // Each download has a file of its own, so that one being replaced cannot spoil the next.
        string path = Path.Combine(AppRun.DataFolder, "booklets", $"{Guid.NewGuid():N}.pdf");
        HttpCall download = _download = new HttpCall("GET", url) { TimeoutSeconds = DownloadSeconds, MaxBytes = BookletLimit, SaveTo = path };
        download.Send().WhenDone(() => BackgroundWork.Run(
            () => Task.FromResult(download.Failed ? throw new IOException(download.Error) : new PdfFile(path)),
            opening =>
            {
                if (download != _download)
                {
                    Delete(path);
                    return;
                }

                if (download.SaveError is { } refused)
                {
                    SaveFailures.Try(() => throw refused);
                }

                SaveError = download.SaveError;

                Finish(opening, path, firstPage);
            }));
    }

    public void UnloadDocument()
    {
        SaveError = null;
        _download?.Dispose();
        Delete(_shown);
        (_download, _file, _shown) = (null, null, null);
        _waiting.SetActive(false);
        _pages.ForEach(page => page.Discard());
        _pages.Clear();
        _sheets.Height = 0;
    }

    private static void Delete(string? path)
    {
        try
        {
            if (path is not null && File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"A downloaded PDF document cannot be deleted: {error.Message}");
        }
    }

    private void Finish(Task<PdfFile> opening, string path, int firstPage)
    {
        _download = null;
        _waiting.SetActive(false);
        if (opening.Exception is { } error)
        {
            Delete(path);
            DebugLog.Warning($"The PDF document cannot be shown: {error.GetBaseException().Message}");
            LoadFailed?.Invoke();
            return;
        }

        (_file, _shown) = (opening.Finished(), path);
        AddPages(_file, firstPage);
        Loaded?.Invoke();
    }

    private sealed class Updater(PdfViewer viewer) : Component
    {
        protected internal override void OnFrame()
        {
            viewer._waiting.Alpha = 0.65f + 0.35f * MathF.Sin(Clock.UnscaledNow * 5);
            viewer.ArrangePages();
            viewer.DrawNearPages();
        }

        protected override void OnDestroyed() => viewer.UnloadDocument();
    }
}
