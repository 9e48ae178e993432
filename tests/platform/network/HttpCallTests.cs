/*
 * Sends HTTP calls to small local servers that give prepared answers in order, and checks both the
 * result and the request that arrived. Finish sends a call and runs the host's frames until it's
 * done. ReservedHost.Origin leads addresses at farwind.test to a local server; it's shared by all
 * tests, so Dispose clears it. Time limits run on the host's clock, which PatientHost keeps going
 * for addresses listed in Silent.
 */
using System.Text;
using Farwind.Platform.Graphics;
using Farwind.Platform.Network;
using static Farwind.Platform.Tests.ScriptedServer;

namespace Farwind.Platform.Tests;

public sealed class HttpCallTests : IDisposable
{
    private readonly PatientHost _app = new();

    public void Dispose()
    {
        ReservedHost.Origin = null;
        _app.Dispose();
    }

    [Fact]
    public void AnyVerbGoesOutWithItsHeadersInOrderAndWithoutCookies()
    {
        using var server = new ScriptedServer(Answer("404 Not Found", "why", "Set-Cookie: a=b\r\n"), Answer("200 OK"));
        ReservedHost.Origin = new Uri(server.Url);

        HttpCall missing = Finish(HttpCall.Get("https://farwind.test/a?b=c"));
        Finish(new HttpCall("CREATE", server.Url).SetHeader("X-B", "1").SetHeader("X-A", "2").SetHeader("Content-Type", "text/x"));

        // An error status is still an answer: its text can be read, and it isn't a network error.
        Assert.Equal((404, true, false, "why"), (missing.Status, missing.IsHttpError, missing.IsNetworkError, missing.Text));
        Assert.Equal("a=b", missing.GetResponseHeader("SET-COOKIE"));
        Assert.StartsWith("GET /a?b=c ", server.Requests.First());
        // X-B comes before X-A as they were set, so headers aren't sorted.
        Assert.Matches("(?s)^CREATE .*X-B: 1\nX-A: 2\n.*Content-Type: text/x\n", server.Requests.Last());
        Assert.DoesNotContain("Cookie", server.Requests.Last());
    }

    [Fact]
    public void ABodyIsHeldToItsLimitAndGoesToItsFileOnlyWhenWhole()
    {
        // It names no length, so the limit can only be noticed while the body arrives: 100 bytes
        // against 99.
        string endless = "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('x', 100);
        using var server = new ScriptedServer(Answer("200 OK", "film"), endless, Answer("200 OK", new string('x', 100)), endless);
        string file = Path.Join(_app.DataFolder, "clips", "film.mp4");

        HttpCall saved = Finish(new HttpCall("GET", server.Url) { SaveTo = file });
        HttpCall[] refused =
        [
            Finish(new HttpCall("GET", server.Url) { SaveTo = file, MaxBytes = 99 }),
            Finish(new HttpCall("GET", server.Url) { MaxBytes = 99 }),
            Finish(new HttpCall("GET", server.Url) { MaxBytes = 99 }),
            Finish(new HttpCall("GET", new Uri(file).AbsoluteUri) { MaxBytes = 3 }),
        ];

        // A body that goes to a file isn't kept in memory too, hence zero bytes.
        Assert.Equal((200, 0, "film"), (saved.Status, saved.Bytes.Length, File.ReadAllText(file)));
        Assert.All(refused, call => Assert.Equal((0, "The answer is larger than " + call.MaxBytes + " bytes"), (call.Status, call.Error)));
        // The refused download to the same path leaves no partial file behind and doesn't touch
        // the earlier one.
        Assert.Equal([file], Directory.GetFiles(Path.GetDirectoryName(file)!));
        Assert.Equal("film", File.ReadAllText(file));
    }

    /// <summary>The body's file leads to a device that is always full. Its small pieces fill the file's buffer before any is written.</summary>
    [Fact]
    public void AFullDiskIsTheDisksFaultAndNotTheNetworks()
    {
        string body = "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + string.Concat(Enumerable.Repeat(new string('x', 1000) + "\n", 200));
        using var server = new ScriptedServer(body);
        string file = Path.Join(_app.DataFolder, "film.mp4");
        // The body is first written under the name ending in .part. Linking that to /dev/full
        // makes each write fail as on a full disk, without filling one.
        File.CreateSymbolicLink(file + ".part", "/dev/full");

        HttpCall call = Finish(new HttpCall("GET", server.Url) { SaveTo = file });

        Assert.Equal((true, 0), (call.Failed, call.Status));
        // The cause stands in SaveError, apart from the network's errors, so a caller can tell the
        // two.
        Assert.Contains("No space left on device", call.SaveError?.Message);
        Assert.Empty(Directory.GetFileSystemEntries(_app.DataFolder, "film.mp4*"));
    }

    /// <summary>A body that is of use without its file, as an archive is, goes on in memory when the device refuses it.</summary>
    [Fact]
    public void ABodyThatMayBeKeptGoesOnInMemoryWhenTheDiskIsFull()
    {
        // 251 is prime, so the pattern never lines up with blocks whose size is a power of two:
        // one of 4096 lost or repeated shifts it by 80 and shows in the comparison.
        byte[] sent = [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i % 251))];
        string source = Path.Join(_app.DataFolder, "sent.bin");
        File.WriteAllBytes(source, sent);
        string file = Path.Join(_app.DataFolder, "kept.zip");
        File.CreateSymbolicLink(file + ".part", "/dev/full");
        var transfer = new HttpTransfer("GET", new Uri(source).AbsoluteUri, [], null, true, 1 << 20, file, keepsRefusedBody: true, overdue: () => { });

        HttpAnswer? kept = null;

        BackgroundWork.Run(() => transfer.RunAsync(CancellationToken.None, CancellationToken.None), done => kept = done.Finished());
        // The result is handed over in a frame, so kept is read only after this step.
        _app.Step();

        HttpAnswer answer = kept.Must();

        Assert.Equal((200, null), (answer.Status, answer.Error));
        // The whole body must be there, including the part already on its way to the disk when
        // that refused it.
        Assert.Equal(sent, answer.Body);
        Assert.Contains("No space left on device", answer.SaveError?.Message);
        Assert.Empty(Directory.GetFileSystemEntries(_app.DataFolder, "kept.zip*"));
    }

    [Fact]
    public void ARequestWaitsForAServiceThatIsStillStarting()
    {
        using var server = new ScriptedServer(Answer("200 OK", "ready"));
        var origin = new TaskCompletionSource<Uri?>();
        // The origin is promised but not known yet, so the call is sent first and can only leave
        // once SetResult names the server.
        ReservedHost.Expect(origin.Task);

        HttpCall call = HttpCall.Get("https://farwind.test/a");
        call.Send();
        origin.SetResult(new Uri(server.Url));
        _app.AdvanceUntil(() => call.IsDone);

        Assert.Equal("ready", call.Text);
    }

    [Fact]
    public void RedirectsAreOptionalAndKeepKeysFromOtherOrigins()
    {
        using var other = new ScriptedServer(Answer("200 OK", "there"));
        string away = Answer("302 Found", headers: $"Location: {other.Url}\r\n");
        // The first answer serves the call that doesn't follow. The second call gets the 307 to
        // /next on the same server and is then sent on to the other one.
        using var server = new ScriptedServer(away, Answer("307 Moved", headers: "Location: /next\r\n"), away);

        Assert.Equal(302, Finish(new HttpCall("GET", server.Url) { FollowRedirects = false }).Status);
        Assert.Equal("there", Finish(HttpCall.Get(server.Url).SetHeader("x-api-key", "secret")).Text);

        // The last request here is the one for /next: the same origin keeps the header. The other
        // server has another port, so it's another origin and must not get it.
        Assert.Contains("secret", server.Requests.Last());
        Assert.DoesNotContain("secret", other.Requests.Single());
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\nhalf")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: file:///etc/hostname\r\nContent-Length: 0\r\n\r\n")]
    [InlineData("nonsense\r\n\r\n")]
    public void ABrokenAnswerIsANetworkError(string answer)
    {
        // The rows are a body of 4 bytes where 10 were promised, a redirect from the web to a
        // local file, and an answer that isn't HTTP. The half body is dropped too, so Text is
        // empty.
        using var server = new ScriptedServer(answer);

        HttpCall call = Finish(HttpCall.Get(server.Url));

        Assert.Equal((0, true, ""), (call.Status, call.IsNetworkError, call.Text));
    }

    [Fact]
    public void ASilentServerIsLeftWhenTheTimeIsUpOrOnAbort()
    {
        using var server = new ScriptedServer();
        _app.Silent.Add(server.Url);
        HttpCall aborted = HttpCall.Get(server.Url).Send();
        aborted.Abort();
        // The aborted call is finished in a frame and not inside Abort.
        _app.Step();
        HttpCall timed = new HttpCall("GET", server.Url) { TimeoutSeconds = 5 }.Send();

        // 4.9 seconds is just short of the limit of 5, and 0.2 more passes it.
        _app.Advance(4.9f);
        Assert.Equal((true, "Request aborted", false), (aborted.IsDone, aborted.Error, timed.IsDone));
        _app.Advance(0.2f);
        Assert.Equal((true, 0, "Request timeout"), (timed.IsDone, timed.Status, timed.Error));
    }

    /// <summary>The server takes the connection and never answers the handshake, so the connection is never made.</summary>
    [Fact]
    public void AConnectionThatIsNotMadeWithinTenSecondsFails()
    {
        using var server = new ScriptedServer();
        // With https the client waits for a handshake that this plain server never gives. This
        // limit has its own error text, unlike the one for a slow answer.
        string address = server.Url.Replace("http:", "https:", StringComparison.Ordinal);
        _app.Silent.Add(address);
        HttpCall call = HttpCall.Get(address).Send();

        _app.Advance(9.9f);
        Assert.False(call.IsDone);
        _app.Advance(0.2f);
        Assert.Equal((true, 0, "Connection timeout"), (call.IsDone, call.Status, call.Error));
    }

    [Fact]
    public void FormsAreUrlEncodedUntilTheyHoldAFile()
    {
        using var server = new ScriptedServer(Answer("200 OK"));
        HttpForm form = new HttpForm().AddField("a b", "c&d");
        // A space becomes %20 and not a plus sign, and the ampersand is escaped because it
        // separates fields.
        Assert.Equal("a%20b=c%26d"u8, form.Encode());

        Finish(new HttpCall("POST", server.Url).SetForm(form.AddFile("file", [65], "x\".png", "image/png")));

        // The group takes the boundary from the header, and \1 demands the same one around each
        // part. The quote in the file name must become %22, or it would end the name early. Byte
        // 65 is the "A".
        Assert.Matches(
            "(?s)boundary=(\\w+)\n.*name=\"a b\".*c&d\r\n--\\1\r\n.*filename=\"x%22.png\"\r\nContent-Type: image/png\r\n\r\nA\r\n--\\1--",
            server.Requests.Single());
    }

    [Fact]
    public void PicturesAreDecodedFromServersAndFiles()
    {
        byte[] png = Texture.Solid(Colour.White, 3, 2).EncodePng();
        // The space in the name is escaped in the address, so the call has to turn it back to find
        // the file.
        string file = Path.Combine(_app.DataFolder, "a picture.png");
        File.WriteAllBytes(file, png);
        // Latin-1 gives each byte the character of the same number, so the picture survives as a
        // string. The second answer is no picture and must fail although its status is 200.
        using var server = new ScriptedServer(Answer("200 OK", Encoding.Latin1.GetString(png)), Answer("200 OK", "text"));

        Assert.Equal(3, Finish(HttpCall.GetPicture(server.Url)).Texture?.Width);
        Assert.True(Finish(HttpCall.GetPicture(server.Url)).Failed);
        Assert.Equal(2, Finish(HttpCall.GetPicture(new Uri(file).AbsoluteUri)).Texture?.Height);
    }

    [Fact]
    public void OnlyWebLinksReachTheOpener()
    {
        ReservedHost.Origin = new Uri("http://127.0.0.1:5/");

        foreach (string url in (string[])["/bin/sh", "file:///x", "javascript:x", "https://farwind.test/a#b", "https://farwind.test.example/"])
        {
            Links.Open(url);
        }

        // The reserved host is replaced by the origin with path and fragment kept. The last
        // address merely begins with the same name, so it's opened unchanged.
        Assert.Equal(["http://127.0.0.1:5/a#b", "https://farwind.test.example/"], _app.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    private HttpCall Finish(HttpCall call)
    {
        // A call must never be done as soon as it's sent, not even for a local file, so callers
        // can rely on the result coming in a later frame.
        Assert.False(call.Send().IsDone);
        _app.AdvanceUntil(() => call.IsDone);
        return call;
    }

    /// <summary>Goes on with its frames while a server keeps silent, as a served host does while its service holds a request.</summary>
    private sealed class PatientHost : TestHost
    {
        public List<string> Silent { get; } = [];

        /// <summary>
        /// Compared by its beginning, so a listed server covers each path under it.
        /// </summary>
        protected override bool IsHeld(string address, long since) => Silent.Any(silent => address.StartsWith(silent, StringComparison.Ordinal));
    }
}
