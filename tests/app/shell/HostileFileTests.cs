/*
 * Feeds the instructions tab PDF answers of 56 MB and 500 MB, and checks that managed memory
 * hardly grows and that no file outlives its booklet. Each test samples memory while the service
 * sends, then looks into the "booklets" folder under the app's data folder. The accepted file is
 * built around a run of blanks, so that it is large and still a valid document.
 */
using System.Globalization;
using System.Text;
using Farwind.Platform.Video;

namespace Farwind.App.Tests;

/// <summary>Booklets that are larger than memory should hold: they go to a file as they arrive, and are read from there.</summary>
public sealed class HostileFileTests : IDisposable
{
    /// <summary>
    /// 58,720,256 bytes: under the 67,108,864 at which a booklet is refused, but 3.5 times
    /// GrowthLimit, so a body held in memory would be noticed.
    /// </summary>
    private const long Blanks = 56L << 20;

    // The body itself, held in memory, would be as large as the blanks.
    private const long GrowthLimit = 16L << 20;

    private readonly TestApp _app = TestApp.StartShell();

    public HostileFileTests() => _app.Click("instructions tab");

    private string[] Booklets => Directory.Exists(Path.Combine(_app.DataFolder, "booklets"))
        ? Directory.GetFiles(Path.Combine(_app.DataFolder, "booklets"))
        : [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ALargeBookletIsReadFromItsFileWhichGoesWithTheBooklet()
    {
        (byte[] head, byte[] tail) = BlankPdf(Blanks);
        var memory = new ManagedPeak();
        using (_app.Service.Faults.Flood(".pdf", head, Blanks, tail, "application/pdf", sent: memory.Sample))
        {
            _app.ClickCard("Pocket Shuttle");
            _app.WaitForBooklet();
        }

        // One page shows that the built document was parsed, and the file's exact length that the
        // whole body reached the disk.
        Assert.Equal(1, _app.Find<PdfViewer>("pdf viewer").PageCount);
        Assert.InRange(memory.Growth, 0, GrowthLimit);
        Assert.Equal(head.Length + Blanks + tail.Length, new FileInfo(Assert.Single(Booklets)).Length);

        _app.Click("instructions back");
        Assert.Empty(Booklets);
        // The flood is over by now, so more than one page means that the booklet was downloaded
        // anew.
        _app.ClickCard("Pocket Shuttle");
        Assert.True(_app.WaitForBooklet().PageCount > 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABookletWithoutEndIsRefusedAndLeavesNoFile(bool announced)
    {
        var memory = new ManagedPeak();
        using (_app.Service.Faults.Flood(".pdf", 500L << 20, announced, memory.Sample))
        {
            _app.ClickCard("Pocket Shuttle");
            _app.AdvanceUntil(() => !_app.Shows("pdf viewer"));
        }

        _app.Advance(0.3f);
        Assert.InRange(memory.Growth, 0, GrowthLimit);
        Assert.Empty(Booklets);
        // The limit is 64 MB, which the 500 MB body passes whether or not its length was
        // announced.
        Assert.True(_app.HasLogged("The PDF document cannot be shown: The answer is larger than 67108864 bytes"));
        Assert.True(_app.Shows("tab bar") && !_app.ShowsNotice);

        _app.ClickCard("Explorer Pack");
        _app.WaitFor("instructions back");
    }

    /// <summary>A one-page PDF file whose middle is an unused object of blanks, given as what comes before and after them.</summary>
    private static (byte[] Head, byte[] Tail) BlankPdf(long blanks)
    {
        var head = new StringBuilder("%PDF-1.4\n");
        List<int> offsets = [];
        foreach (string body in (string[])["<< /Type /Catalog /Pages 2 0 R >>", "<< /Type /Pages /Kids [3 0 R] /Count 1 >>",
            "<< /Type /Page /Parent 2 0 R /MediaBox [0 0 400 300] >>", $"<< /Length {blanks} >>\nstream\n"])
        {
            // Taken before the object is appended, so it is where "1 0 obj" and the others begin;
            // the first is 9, the length of the header line. Characters count as bytes because the
            // text is ASCII.
            offsets.Add(head.Length);
            head.Append(CultureInfo.InvariantCulture, $"{offsets.Count} 0 obj\n{body}");
            // The fourth body ends with a line break because its stream stays open for the blanks;
            // the tail closes it.
            head.Append(body.EndsWith('\n') ? "" : "\nendobj\n");
        }

        var tail = new StringBuilder("\nendstream\nendobj\n");
        // Must be computed before the table is appended to the tail, as startxref has to give the
        // position of the word "xref", with the blanks counted in.
        long table = head.Length + blanks + tail.Length;
        tail.Append(CultureInfo.InvariantCulture, $"xref\n0 {offsets.Count + 1}\n0000000000 65535 f \n");
        offsets.ForEach(offset => tail.Append(CultureInfo.InvariantCulture, $"{offset:D10} 00000 n \n"));
        tail.Append(CultureInfo.InvariantCulture, $"trailer\n<< /Size {offsets.Count + 1} /Root 1 0 R >>\nstartxref\n{table}\n%%EOF\n");
        return (Encoding.ASCII.GetBytes(head.ToString()), Encoding.ASCII.GetBytes(tail.ToString()));
    }
}
