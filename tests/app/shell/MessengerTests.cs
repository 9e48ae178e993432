/*
 * Checks the message bus that is reached through the static Messenger types: who hears a
 * broadcast, and which calls it refuses. Each test runs in a TestHost of its own, disposed
 * afterwards.
 */
using static Farwind.App.MessengerInternal;

namespace Farwind.App.Tests;

public sealed class MessengerTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABroadcastReachesTheListenersOfItsStartInOrder()
    {
        string heard = "";
        // Kept in a variable because removal needs the same delegate that was added.
        Action<int> c = value => heard += $"C{value}";
        Messenger<int>.AddListener("m", value => heard += $"A{value}");
        Messenger<int>.AddListener("m", _ => Messenger<int>.RemoveListener("m", c));
        Messenger<int>.AddListener("m", c);

        Messenger<int>.Broadcast("m", 1);
        Messenger<int>.Broadcast("m", 2);

        // C is removed during the first broadcast but still hears it, giving "A1C1"; the second
        // reaches A alone and adds "A2".
        Assert.Equal("A1C1A2", heard);
    }

    [Fact]
    public void TheBusRefusesUnheardMessagesAndMixedSignatures()
    {
        Action<bool> listener = _ => { };
        Messenger<bool>.AddListener("m", listener);
        Assert.Throws<ListenerException>(() => Messenger<int>.AddListener("m", _ => { }));
        Assert.Throws<ListenerException>(() => Messenger.RemoveListener("m", () => { }));
        Assert.Contains("different signature", Assert.Throws<BroadcastException>(() => Messenger<int, int>.Broadcast("m", 1, 2)).Message);

        // The last listener is gone, so a broadcast now passes only with DONT_REQUIRE_LISTENER,
        // and a second removal is refused.
        Messenger<bool>.RemoveListener("m", listener);

        Messenger<bool>.Broadcast("m", true, MessengerMode.DONT_REQUIRE_LISTENER);
        Assert.Equal(
            "Broadcasting message m but no listener found.",
            Assert.Throws<BroadcastException>(() => Messenger<bool>.Broadcast("m", true)).Message);
        Assert.Throws<ListenerException>(() => Messenger<bool>.RemoveListener("m", listener));
    }
}
