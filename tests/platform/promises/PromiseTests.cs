/*
 * Pins down the rules of promises: when handlers run, how values and errors pass along a chain,
 * how All combines several promises and where an uncaught error ends up. The tests settle promises
 * by hand and compare what the handlers recorded, in order. No frames are run, since handlers are
 * called directly from the settling call. Only the logging test starts a host, for its log.
 */
using Farwind.Platform.Promises;

namespace Farwind.Platform.Tests;

public sealed class PromiseTests
{
    [Fact]
    public void HandlersRunAtOnceAndInOrderAndTheFirstSettlementWins()
    {
        List<string> seen = [];
        var source = new Promise<int>();
        var inner = new Promise<string>();
        source.Then(value => seen.Add($"first {value}"));
        // The handler returns a promise that is still pending, so the next Then waits for inner
        // and its entry comes last.
        source.Then(_ => inner).Then(seen.Add);
        source.Then(value => value + 1).Then(value => seen.Add($"third {value}"));

        source.Resolve(1);
        // The promise already holds 1, so this rejection and the 5 after it change nothing, and
        // the late handler still sees 1.
        source.Reject(new IOException());
        source.Resolve(5);
        source.Then(value => seen.Add($"late {value}"));
        inner.Resolve("flattened");

        Assert.Equal(["first 1", "third 2", "late 1", "flattened"], seen);
    }

    [Fact]
    public void AThrowTravelsPastThenAndFinallyToACatchThatMayRecover()
    {
        var thrown = new IOException();
        List<object> seen = [];

        // The throw skips the first Then. The first Catch records it and recovers, the second
        // throw passes through Finally, and the last Catch turns it into 7.
        new Promise((_, _) => throw thrown)
            .Then(() => seen.Add("skipped"))
            .Catch(seen.Add)
            .Then(() => 1)
            .Then<int>(int (_) => throw thrown)
            .Finally(() => seen.Add("finally"))
            .Catch(error => error == thrown ? 7 : 0)
            .Then(value => seen.Add(value));

        Assert.Equal([thrown, "finally", 7], seen);
    }

    [Fact]
    public void AllKeepsTheOrderGivenAndFailsWithTheFirstRejection()
    {
        Promise<int> first = new(), second = new();
        IReadOnlyList<int>? values = null;
        Promise.All(first, second).Then(all => { values = all; });
        // Settled in reverse, yet the result must be [1, 2], by position and not by time.
        second.Resolve(2);
        Assert.Null(values);
        first.Resolve(1);

        Assert.Equal([1, 2], values!);
        Assert.Equal(PromiseState.Resolved, Promise.All(Array.Empty<Promise>()).State);
        // One rejection settles the whole, though the other promise is still pending.
        Assert.Equal(PromiseState.Rejected, Promise.All(new Promise(), Promise.Rejected(new IOException())).State);
    }

    [Fact]
    public void DoneLogsWhatNobodyCaught()
    {
        using var app = TestHost.Start();
        app.AllowError("lost");

        Promise.Resolved(1).Done(_ => throw new IOException("lost"));

        Assert.True(app.HasLogged("lost"));
    }
}
