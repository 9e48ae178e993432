/*
 * Checks two ways of delivering events: a channel raised directly to its listeners, and a manager
 * that queues events and hands them out as frames step. Nothing queued arrives until the host
 * steps, so the counts are read after Step. The host is started for each test and disposed after
 * it.
 */
using DataAssetEventSystem;

namespace Farwind.Base.Tests;

public sealed class EventTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AListenerHearsOnlyWhileEnabled()
    {
        int heard = 0;
        var channel = new DataAssetEventVoid();
        var listener = new DataAssetEventListenerVoid { DataAssetEvent = channel, ResponseEvent = { () => heard++ } };
        channel.EventListeners += _ => listener.Enabled = false;
        Scene.Create("Listener").Add(listener);

        channel.Raise();
        channel.Raise();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void AQueueWithoutBudgetDeliversOneEventAFrame()
    {
        Scene.Create("Events").Add(new EventManager { LimitQueueProcesing = true });
        var manager = EventManager.Require();
        // With no listener for Ping yet, the event is refused and does not count later.
        Assert.False(manager.QueueEvent(new Ping()));

        int always = 0, once = 0;
        manager.StartListening<Ping>(_ => always++);
        manager.StartListeningOnce<Ping>(_ => once++);
        _app.Step();
        for (int i = 0; i < 5; i++)
        {
            manager.QueueEvent(new Ping());
        }

        // Limited, two frames deliver two of the five events; unlimited, the next frame delivers
        // the other three. The once-listener stays at 1 throughout.
        _app.Step(2);
        Assert.Equal((2, 1), (always, once));
        manager.LimitQueueProcesing = false;
        _app.Step();
        Assert.Equal((5, 1), (always, once));
    }

    private sealed class Ping : GameEvent;
}
