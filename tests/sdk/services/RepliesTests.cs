using Newtonsoft.Json;

namespace Farwind.Sdk.Tests;

/// <summary>
/// Where a reply's body is read. The host waits for background work around every frame, so only the thread that reads tells whether a
/// long body would have held a frame.
/// </summary>
public sealed class RepliesTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(100, false, true)]
    [InlineData(1 << 20, false, false)]
    [InlineData(1 << 20, true, false)]
    public void ALongBodyIsReadOffTheFrameThreadAndWhatItGivesComesBackToIt(int length, bool fails, bool readOnFrameThread)
    {
        var response = new HTTPResponse(new string('7', length), null, 200, "");
        bool? readWhere = null;
        (bool OnFrameThread, string Outcome)? settled = null;

        response.ReadSoon(reply =>
            {
                readWhere = MainThread.IsCurrent;
                return fails ? throw new JsonSerializationException("unreadable") : reply.Text.Length;
            })
            .Then(read => settled = (MainThread.IsCurrent, $"{read}"), error => settled = (MainThread.IsCurrent, error.Message));
        _host.AdvanceUntil(() => settled is not null);

        Assert.Equal((readOnFrameThread, (true, fails ? "unreadable" : $"{length}")), (readWhere, settled));
    }
}
