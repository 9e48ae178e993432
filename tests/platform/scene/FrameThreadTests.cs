/*
 * Checks that scene changes made off the frame thread are refused and leave no trace. Each change
 * runs alone on a new thread and must throw; then a frame is run and the scene is compared with
 * what it was before.
 */
namespace Farwind.Platform.Tests;

public sealed class FrameThreadTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnotherThreadCannotChangeTheScene()
    {
        SceneObject live = Scene.Create("live");
        var loose = new SceneObject("loose");
        var journal = new List<string>();
        Action[] changes =
        [
            () => Scene.Add(new SceneObject("root")),
            () => loose.SetParent(live),
            () => live.Attach(new Recorder(journal)),
            () => live.Destroy(),
            () => Screens.Load("Nowhere"),
        ];

        foreach (Action change in changes)
        {
            Exception? failure = null;
            // Record.Exception catches the error on the thread itself, where an unhandled one
            // would end the process.
            var other = new Thread(() => failure = Record.Exception(change));
            other.Start();
            // The join makes sure that failure is set before it is read.
            other.Join();
            Assert.Contains("only the frame thread", Assert.IsType<InvalidOperationException>(failure).Message, StringComparison.Ordinal);
        }

        // A frame gives any change that had been queued instead of refused the chance to show.
        _host.Step();
        Assert.Empty(journal);
        Assert.False(live.IsDestroyed);
        Assert.Null(loose.Parent);
        Assert.Equal(["live"], Scene.Roots.Select(root => root.Name).Where(name => name is "live" or "root"));
    }

    private sealed class Recorder(List<string> journal) : Component
    {
        protected override void OnCreated() => journal.Add("created");
    }
}
