/*
 * Drives the request scheduler through batches, drafts with two loading phases, cancelling,
 * priorities and retries. The class registers itself as the listener for requests and notes the ID
 * of each by its address; Answer then completes a request with a chosen status. Schedule collects
 * the result of each batch in _results, and Step lets frames pass so that scheduled work can
 * start. An asset must therefore be scheduled and stepped before it can be answered.
 */
using static Base.EntityStatus;

namespace Farwind.Base.Tests;

/// <summary>The assets here go through the host's transport, so the test decides when and how each ends.</summary>
public sealed class SchedulerTests : IDisposable, IRESTRequestListener
{
    private readonly TestHost _app = TestHost.Start();
    /// <summary>
    /// Keyed by address, so a retry replaces the ID of the attempt before it and Answer reaches the
    /// latest one.
    /// </summary>
    private readonly Dictionary<string, string> _requestIds = [];
    private readonly List<EntityStatus> _results = [];

    /// <summary>
    /// Field initialisers run before this body, so the host is already started when the listener is
    /// registered.
    /// </summary>
    public SchedulerTests() => RESTHelper.SetRequestListener(this);

    /// <summary>
    /// Looks the instance up each time, because some tests add or destroy a scheduler midway.
    /// </summary>
    private static RequestOperator Scheduler => RequestOperator.Instance;

    public void Dispose() => _app.Dispose();

    void IRESTRequestListener.SendRESTRequest(string requestId, string url, string requestType, string? postData) => _requestIds[url] = requestId;

    [Fact]
    public void SixAssetsRunAtOnceAndHoldBackDraftsToo()
    {
        XmlAsset[] assets = Assets(7);
        var draft = new Draft([], []);
        Schedule([.. assets, draft]);
        _app.Step(3);
        Assert.Equal(6, assets.Count(asset => asset.IsInProgress));
        // The draft has nothing to load, yet it must wait while the seventh asset is still without
        // a slot.
        Assert.True(draft.IsScheduled);

        Array.ForEach(assets[..6], asset => Answer(asset, "Complete"));
        _app.Step();
        // Six of eight entries are complete, which gives 0.75; the running seventh and the null
        // both count as 0.
        Assert.Equal(0.75f, RequestOperator.GetNormalizedEntityProgress([.. assets, null]));
        // The status is read without regard to case. No step follows, so the batch has to report
        // within this call.
        Answer(assets[6], "complete");
        Assert.Equal([Complete], _results);
        Assert.Equal("<a/>", assets[6].XmlText);
    }

    [Fact]
    public void BatchesWithNothingToLoadReportAtOnce()
    {
        // A null batch is a failure, an empty one a success. Null entries and assets that are
        // already complete leave nothing to wait for, so all three report without a step.
        Schedule(null);
        Schedule([]);
        Schedule([null, new XmlAsset(null, "<a/>"), null]);
        Assert.Equal([FailedData, Complete, Complete], _results);
    }

    [Fact]
    public void TheFirstFailureStopsTheRestOfItsBatch()
    {
        // Eight assets stand in the batch itself and the ninth inside the draft, so cancelling has
        // to reach running, waiting and nested work.
        XmlAsset[] assets = Assets(9);
        var nested = new Draft([], [assets[8]]);
        Schedule([nested, .. assets[..8]]);
        _app.Step(3);
        Answer(assets[0], "FailedNetwork");

        Assert.Equal([FailedNetwork], _results);
        Assert.All(assets[1..], asset => Assert.Equal(Cancelled, asset.EntityStatus));
        // The status keeps the phase next to the outcome: the draft had its base entities and was
        // stopped while loading its data.
        Assert.Equal(Partial | Cancelled, nested.EntityStatus);
        AssertAllSlotsAreFree();
    }

    [Fact]
    public void AnAssetThatFailsAtItsStartKeepsItsBatchFromStarting()
    {
        // With neither arguments nor text this asset fails as soon as it starts, before any of its
        // three companions has sent a request.
        Schedule([new XmlAsset(null, null), .. Assets(3)]);
        _app.Step(3);
        Assert.Equal([FailedData], _results);
        Assert.Empty(_requestIds);
        AssertAllSlotsAreFree();
    }

    [Fact]
    public void ADraftRepeatsOnlyThePhaseThatFailed()
    {
        XmlAsset[] assets = Assets(2);
        var draft = new Draft([assets[0]], [assets[1]]);
        // The first run fails in the base phase. The second repeats that phase, goes on and fails
        // on the data asset. The third just loads that asset again, so no step is added and Steps
        // ends with four entries.
        foreach (string? answers in new[] { "FailedData", "Complete FailedNetwork", "Complete" })
        {
            Scheduler.ScheduleSingle(draft, (status, _) => _results.Add(status), 1);
            foreach (string answer in answers.Split(' '))
            {
                // Three steps let the draft pass from one phase to the next. Single also checks
                // that no more than one asset is running.
                _app.Step(3);
                Answer(assets.Single(asset => asset.IsInProgress), answer);
            }
        }

        Assert.Equal([Init | FailedData, Partial | FailedNetwork, Complete], _results);
        Assert.Equal(["base", "base", "recipe", "data"], draft.Steps);
        draft.UnloadResources();
        Assert.True(draft.IsInit && assets.All(asset => asset.IsInit));
    }

    [Theory]
    [InlineData("base")]
    [InlineData("recipe")]
    [InlineData("data")]
    public void ADraftThatThrowsReportsAFailure(string step)
    {
        Schedule([new Draft([], []) { Throws = step }]);
        _app.Step(3);
        // Even a throw in the last step leaves the draft at Init, because it hasn't reached the
        // phase that step prepares. The open brace in the message must not upset the logging.
        Assert.Equal([Init | FailedData], _results);
        Assert.True(_app.HasLogged("unreadable {"));
    }

    [Fact]
    public void StoppingEndsRunningAndWaitingWorkAndLateAnswersAreDropped()
    {
        XmlAsset[] assets = Assets(8);
        var running = new Draft([], assets);
        Schedule([running]);
        _app.Step(3);
        var waiting = new Draft([], []);
        // No step follows, so this draft is still waiting when the stop comes and keeps Init,
        // while the other is in its data phase.
        Schedule([waiting]);

        Scheduler.StopDownloads();
        // The answer arrives after the stop and must change neither the asset's status nor the
        // results.
        Answer(assets[0], "Complete");

        Assert.Equal([Cancelled, Cancelled], _results);
        Assert.Equal((Partial | Cancelled, Init | Cancelled, Cancelled), (running.EntityStatus, waiting.EntityStatus, assets[0].EntityStatus));
        AssertAllSlotsAreFree();
    }

    [Fact]
    public void UnloadingWhatIsUnderWayCancelsItFirst()
    {
        // Eight assets exceed the six slots, so both running and waiting ones are unloaded.
        Entity[] entities = [.. Assets(8), new Draft([], [])];
        Schedule(entities);
        _app.Step(2);
        Array.ForEach(entities, entity => entity.UnloadResources());

        // The batch reports Cancelled once, though nine entities are unloaded, and they end at
        // Init and not at Cancelled.
        Assert.Equal([Cancelled], _results);
        Assert.All(entities, entity => Assert.True(entity.IsInit));
        AssertAllSlotsAreFree();
    }

    [Fact]
    public void ASharedAssetReportsToEveryCallerEvenIfTheFirstUnloadsIt()
    {
        XmlAsset asset = Assets(1)[0];
        // This caller is told first and resets the shared asset. The second must still get the
        // status with which the asset ended, not the one it has now.
        Scheduler.ScheduleSingle(asset, (_, entity) => entity.UnloadResources(), 1);
        Schedule([asset]);
        _app.Step(2);
        // A status word that isn't known counts as FailedData.
        Answer(asset, "no such status");
        Assert.Equal([FailedData], _results);
    }

    [Fact]
    public void ATierWithAnAssetHoldsBackLaterTiers()
    {
        // Priority 2 is used below, so a scheduler with two queues goes into the scene before
        // anything is scheduled.
        Scene.Add(new SceneObject("Tiers") { new RequestOperator { NumberOfQueues = 2 } });
        XmlAsset[] assets = Assets(2);
        Scheduler.ScheduleSingle(assets[0], null, 1);
        Scheduler.ScheduleSingle(assets[1], null, 2);
        _app.Step(3);
        // Five slots are free, so it is the unfinished asset in the first tier that holds this one
        // back.
        Assert.True(assets[1].IsScheduled);

        // Moving the running asset to the second tier empties the first, and the other may start
        // beside it.
        Scheduler.SetPriority(assets[0], 2);
        _app.Step();
        Assert.True(assets[1].IsInProgress);
    }

    [Fact]
    public void WhatWasLeftWaitingByAnEndedSchedulerStartsUnderTheNext()
    {
        XmlAsset asset = Assets(1)[0];
        Scheduler.ScheduleSingle(asset, null, 1);
        // Destroyed before any step, so the asset is left marked as scheduled with nobody to run
        // it. The next scheduler must take it up and not regard it as already waiting.
        Scheduler.Owner.DestroyNow();

        Schedule([asset]);
        _app.Step(2);
        Assert.True(asset.IsInProgress);
        Answer(asset, "Complete");
        Assert.Equal([Complete], _results);
    }

    [Fact]
    public void ACallbackMayRetryTheAssetThatFailed()
    {
        XmlAsset asset = Assets(1)[0];
        // Schedules the asset again from inside its own failure report, so its slot and status
        // must be settled before callbacks run. This first batch adds nothing to _results itself.
        Scheduler.ScheduleSingle(asset, (_, _) => Schedule([asset]), 1);
        foreach (string? answer in new[] { "FailedNetwork", "Complete" })
        {
            _app.Step(2);
            Answer(asset, answer);
        }

        Assert.Equal([Complete], _results);
    }

    /// <summary>
    /// The addresses are the same on each call, so a second set takes over the request IDs of the
    /// first.
    /// </summary>
    private static XmlAsset[] Assets(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new XmlAsset(new AssetArgs { FullUrl = $"https://host.test/{i}", AddAuthentication = true }))];

    private void Schedule(Entity?[]? entities) => Scheduler.ScheduleMany(entities, null, 1, _results.Add, stopAllOnFail: true);

    /// <summary>
    /// The fields are parted by "|": request ID, status, then the text that the asset receives.
    /// Throws if the asset has not sent a request yet.
    /// </summary>
    private void Answer(Asset asset, string status) => RESTHelper.CompleteRESTRequest($"{_requestIds[asset.Args.FullUrl]}|{status}|<a/>|cut");

    /// <summary>
    /// Starts eight new assets and expects exactly six to run: fewer would mean a slot that was not
    /// given back, more a slot given back twice. They are left running, so this comes last in a
    /// test.
    /// </summary>
    private void AssertAllSlotsAreFree()
    {
        XmlAsset[] assets = Assets(8);
        Schedule(assets);
        _app.Step(2);
        Assert.Equal(6, assets.Count(asset => asset.IsInProgress));
        Assert.False(_app.HasLogged("orphaned"));
    }

    /// <summary>
    /// A draft whose base and data entities are given by the test. It notes each step in order and
    /// can be made to throw in one of them.
    /// </summary>
    private sealed class Draft(Entity[] first, Entity[] second)
        : CompoundEntity(new AssetProvider(WebBackend.LIVE, null, LoadMethod.WEB, new BaseEndpoints()), interruptOnFail: true)
    {
        public List<string> Steps { get; } = [];

        public string? Throws { get; init; }

        public override float Progress() => RequestOperator.GetNormalizedEntityProgress(dataEntities);

        public override void PopulateBaseEntities() => baseEntities = Take("base", first);

        public override void ReadRecipe() => Take("recipe", []);

        public override void PopulateDataEntities() => dataEntities = Take("data", second);

        private Entity[] Take(string step, Entity[] entities)
        {
            // Noted before the throw, so a step that fails is listed as well.
            Steps.Add(step);
            return step == Throws ? throw new FormatException("unreadable {") : entities;
        }
    }
}
