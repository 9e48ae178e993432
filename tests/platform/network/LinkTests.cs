/*
 * Checks how a link reaches the system's browser and when the caller learns the outcome. Each case
 * in LinkTests starts a host, calls Links.Open with a callback and keeps the answer in a nullable
 * bool, where null means that none has come yet. Frames then run until the callback has fired, and
 * the host's OpenedLinks shows what was handed over. SystemBrowserTests needs no host: it passes
 * SystemBrowser.Open a small shell script as the opener.
 */
using System.Runtime.Versioning;
using Farwind.Platform.Desktop;
using Farwind.Platform.Network;

namespace Farwind.Platform.Tests;

public sealed class LinkTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();

    public void Dispose()
    {
        // The origin is static, so it is cleared here to keep one test's service out of the next.
        ReservedHost.Origin = null;
        _app.Dispose();
    }

    [Fact]
    public void AReservedPageWaitsForTheServiceToSayWhereItListens()
    {
        var origin = new TaskCompletionSource<Uri?>();
        ReservedHost.Expect(origin.Task);
        bool? opened = null;

        Links.Open("https://farwind.test/account/authorize?a=1", taken => opened = taken);
        Assert.Equal((null, 0), (opened, _app.OpenedLinks.Count));

        origin.SetResult(new Uri("http://127.0.0.1:5/"));
        _app.AdvanceUntil(() => opened is not null);
        // Scheme, host and port come from the origin, while path and query stay as the link had
        // them.
        Assert.Equal((true, "http://127.0.0.1:5/account/authorize?a=1"), (opened, Assert.Single(_app.OpenedLinks).AbsoluteUri));
    }

    [Fact]
    public void APageOfAServiceThatNeverStartedIsNotHandedOver()
    {
        ReservedHost.Expect(Task.FromResult<Uri?>(null));
        bool? opened = null;

        Links.Open("https://farwind.test/a", taken => opened = taken);
        _app.AdvanceUntil(() => opened is not null);

        Assert.Equal((false, 0), (opened, _app.OpenedLinks.Count));
    }

    [Fact]
    public void TheBrowsersAnswerIsWaitedForOffTheFrameThread()
    {
        _app.BrowserAnswer = new TaskCompletionSource<bool>();
        bool? opened = null;

        Links.Open("https://example.org/", taken => opened = taken);
        Assert.Null(opened);

        _app.BrowserAnswer.SetResult(false);
        _app.AdvanceUntil(() => opened is not null);
        Assert.False(opened);
    }
}

/// <summary>Without a window: what the system's opener says is all that is judged.</summary>
public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("exit 0", true)]
    [InlineData("echo 'no method available' >&2; exit 3", false)]
    [InlineData(null, false)]
    [SupportedOSPlatform("linux")]
    public async Task TheSystemsOpenerIsJudgedByHowItEnds(string? script, bool opens)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        try
        {
            string opener = Path.Join(folder.FullName, "opener");
            // With null no file is made, so the path names no program, and the answer must be
            // false rather than an exception.
            if (script is not null)
            {
                await File.WriteAllTextAsync(opener, $"#!/bin/sh\n{script}\n");
                // Without the execute bit the system could not start the script, and even "exit 0"
                // would count as a failure.
                File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }

            Assert.Equal(opens, await SystemBrowser.Open(new Uri("https://example.org/"), opener));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
