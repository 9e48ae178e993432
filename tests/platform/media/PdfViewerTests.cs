/*
 * Loads PDF files into a viewer that fills a 640x360 screen and checks what it draws, keeps and
 * reports. Address writes the bytes into the host's data folder and hands back a file address, and
 * the load then goes on while the host advances. The two events are collected in _reports, so a
 * test can check both which came and how often. Colours are read from the captured screen, with y
 * counted from the bottom.
 */
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using Farwind.Platform.Storage;
using Farwind.Platform.Video;

namespace Farwind.Platform.Tests;

public sealed class PdfViewerTests : IDisposable
{
    // Written by another program: eight square pages with a white band along the top, the first red and the rest blue.
    private static readonly byte[] s_booklet = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "media", "booklet.pdf"));

    private readonly TestHost _host = TestHost.Start(width: 640, height: 360);
    private readonly PdfViewer _viewer = new PdfViewer().Fill();
    private readonly List<string> _reports = [];

    public PdfViewerTests()
    {
        Scene.Add(new Canvas { _viewer });
        _viewer.Loaded += () => _reports.Add("loaded");
        _viewer.LoadFailed += () => _reports.Add("failed");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FitsTheWidthScrollsAndKeepsOnlyNearPages()
    {
        _viewer.LoadDocument(Address(s_booklet));
        _host.Advance(0.3f);
        Assert.Equal(["loaded"], _reports);
        Assert.Equal(8, _viewer.PageCount);
        // Only the first page is in view, as a page is as high as it is wide and so taller than
        // the screen; the next one is kept ready.
        Assert.Equal([0, 1], _viewer.DrawnPages);
        Assert.Equal(["dark", "red", "red", "white"], Seen((10, 100), (30, 100), (608, 100), (320, 330)));

        _host.Drag(new Vector2(320, 20), new Vector2(320, 340));
        // Position 1 is the top and 0 the bottom. Eight pages of roughly 600 leave some 4,400 to
        // scroll, so a drag of 320 takes off about 0.07.
        Assert.InRange(_viewer.View.VerticalPosition, 0.8f, 0.95f);

        _viewer.View.VerticalPosition = 0;
        _host.Advance(0.3f);
        Assert.Equal([6, 7], _viewer.DrawnPages);
        Assert.Equal(["blue"], Seen((320, 100)));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("hollow")]
    [InlineData("missing")]
    [InlineData("no address")]
    public void WhatCannotBeShownIsReportedOnce(string how)
    {
        // The report must come even while the viewer is inactive.
        _viewer.SetActive(false);
        _viewer.LoadDocument(how switch
        {
            "hollow" => Address("%PDF-1.4\n%%EOF"u8.ToArray()),
            "missing" => Address(s_booklet) + ".gone",
            "no address" => "",
            _ => Address(MadeByFfmpeg.Damaged(s_booklet, how)),
        });

        _host.Advance(0.3f);

        Assert.Equal(["failed"], _reports);
    }

    [Fact]
    public void ADiskThatRefusesTheDocumentIsReportedAsSuch()
    {
        // A plain file takes the name of the folder that the viewer needs, so storing the document
        // fails although its address can be read.
        File.WriteAllText(Path.Combine(_host.DataFolder, "booklets"), "not a folder");
        int refusals = 0;
        SaveFailures.Reported += () => refusals++;

        _viewer.LoadDocument(Address(s_booklet));
        _host.Advance(0.3f);

        Assert.Equal(["failed"], _reports);
        Assert.Equal(1, refusals);
    }

    [Fact]
    public void ALoadThatIsReplacedOrUnloadedSaysNothing()
    {
        // This load would fail, but it's replaced before a frame runs, so no "failed" may appear.
        _viewer.LoadDocument("");
        _viewer.LoadDocument(Address(s_booklet), firstPage: 4);
        _host.Advance(0.3f);
        // Pages count from zero, and opening at page 4 must not draw the first page on the way.
        Assert.Contains(4, _viewer.DrawnPages);
        Assert.DoesNotContain(0, _viewer.DrawnPages);

        _viewer.LoadDocument(Address(s_booklet));
        // One frame lets the load begin before it's unloaded. The single "loaded" in the list
        // comes from the load before it.
        _host.Step();
        _viewer.UnloadDocument();
        _host.Advance(0.3f);
        Assert.Equal(["loaded"], _reports);
        Assert.Equal(0, _viewer.PageCount);
    }

    private static string[] Seen(params (int X, int Y)[] points)
    {
        Texture screen = Gpu.CaptureScreen();
        return [.. points.Select(point => VideoTests.Name(screen.GetPixel(point.X, point.Y)))];
    }

    private string Address(byte[] bytes)
    {
        string file = Path.Combine(_host.DataFolder, "booklet.pdf");
        File.WriteAllBytes(file, bytes);
        return new Uri(file).AbsoluteUri;
    }
}
