using Farwind.Demo.Content;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Farwind.Experience.Tests;

public sealed class ProgressTests : IDisposable
{
    private const string RecordKey = "MEVRA_BIPROGRESS_SKU_" + DemoProducts.LaunchSet;
    private const string HostKey = $"MEVRA_ZOBRI_SKU_PROGRESS_{DemoProducts.LaunchSet}_00000000-0000-0000-0000-000000000000";

    private readonly ExperienceHost _app = ExperienceHost.Start(settings => settings.FullscreenEopDefaultOn = false);

    private BiProgressTracker Tracker => _app.Application.BiProgressTracker;

    private List<Submodel> Models => _app.Application.SkuDraft.Must().Submodels;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AnOldRecordIsMatchedToTheRecipeAndStoredInTheExactFormat()
    {
        KeyValueStore.SetString(RecordKey, """
            { "skuId": "88102", "openedBagsList": null, "submodelsProgressList": [
              { "submodelName": "Dropped" }, null,
              { "submodelName": "Crystal Rover", "playedCompletedAnimation": true, "pathsProgressList": [
                { "pathName": "Trailer", "savedStep": 5, "totalSteps": 10, "started": true, "_bookmarkStep": 7, "playedCompletedAnimation": true },
                { "pathName": "Renamed", "completed": true } ] } ] }
            """);

        _app.OpenProduct(DemoProducts.LaunchSet);

        const string Fresh = """ "savedStep": 0, "totalSteps": 1, "completed": false, "started": false, "_bookmarkStep": -1 """;
        var expected = JObject.Parse($$"""
            { "skuId": "88102", "submodelsProgressList": [
              { "submodelName": "Crystal Rover", "playedCompletedAnimation": true, "pathsProgressList": [
                { "pathName": "Trailer", "savedStep": 5, "totalSteps": 10, "completed": false, "started": true, "_bookmarkStep": 7 },
                { "pathName": "Rover", {{Fresh}} } ] },
              { "submodelName": "Star Rocket", "playedCompletedAnimation": false, "pathsProgressList": [
                { "pathName": "Rocket", {{Fresh}} }, { "pathName": "Launch tower", {{Fresh}} } ] } ],
              "openedBagsList": [], "lastBagOpened": -1, "recentSubmodel": "", "npsCompleted": false,
              "lastSubmodelEntered": "", "lastPathEntered": "" }
            """);
        Assert.Equal(expected.ToString(), KeyValueStore.GetString(RecordKey));
        Assert.Equal(12, KeyValueStore.GetInt(HostKey, -1));
        Assert.False(ProgressOf(1, 1).playedCompletedAnimation);
    }

    [Fact]
    public void OnlyTheLastBagCountsUntilTheModelHasBeenComplete()
    {
        _app.OpenProduct(DemoProducts.LaunchSet);
        _app.Application.LoadSubModel(Models[0]);
        Array.ForEach([3, 4, 3, 4], Tracker.BagOpened);
        Assert.Equal([3, 4], PrefsSerializer.Load<SkuProgress>(RecordKey)!.openedBagsList);
        Assert.Equal((false, true), Opened());

        _app.Settings.UseSimpleBagLogic = true;
        Assert.Equal((true, true), Opened());
        _app.Settings.UseSimpleBagLogic = false;

        ProgressOf(0, 0).ForceComplete();
        ProgressOf(0, 1).ForceComplete();
        Assert.Equal((true, true), Opened());
        _app.Example.Manager!.ResetSubmodelProgress(DemoProducts.RocketModel);
        Assert.Equal((true, true), Opened());

        _app.Example.Manager.ResetAllSkuProgress();
        Assert.Equal((false, false), Opened());

        (bool, bool) Opened() => (Tracker.IsBagOpened(3), Tracker.IsBagOpened(4));
    }

    [Fact]
    public void TheHostSeesAndResetsProgress()
    {
        _app.OpenProduct(DemoProducts.LaunchSet);
        ProgressOf(0, 0).ForceComplete();
        ProgressOf(0, 1).TotalSteps = 10;
        ProgressOf(0, 1).SaveCurrentStep(5);
        ProgressOf(1, 0).TotalSteps = 0;
        ProgressOf(0, 0).SaveBookmark(4);

        Assert.Equal(0.75f, _app.Example.Manager!.GetSubmodelProgress(DemoProducts.RocketModel));
        Assert.Equal(0.5f, Tracker.GetCompletionPercentage());
        Assert.Equal(37, KeyValueStore.GetInt(HostKey, -1));
        Assert.Equal(-1, ProgressOf(0, 0).BookmarkStep);

        _app.Example.Manager.ResetSubmodelProgress(DemoProducts.RocketModel);
        Assert.Equal(0, KeyValueStore.GetInt(HostKey, -1));
    }

    [Fact]
    public void EveryFinishedStepAndAFinishedPathAreStoredAtOnce()
    {
        _app.OpenPath(DemoProducts.Lander);
        for (int step = 1; step <= 2; step++)
        {
            _app.Click("next");
            _app.Host.AdvanceUntil(() => _app.Player.CurrentStep == step && _app.Player.PathProgress.savedStep == step);
            Assert.Equal(step, Stored().savedStep);
        }

        _app.Restart().OpenPath(DemoProducts.Lander);
        _app.Host.AdvanceUntil(() => _app.Player.CurrentStep == 2);
        _app.Player.GotoLastStep();
        _app.Host.AdvanceUntil(() => _app.Host.CanClick("path complete"));
        Assert.False(Stored().completed);

        _app.Host.Click("path complete");
        Assert.True(Stored().completed);
        _app.Restart().OpenProduct(DemoProducts.Lander);
        _app.Host.AdvanceUntil(() => Scene.Find("check mark 0") is not null);

        static PathProgress Stored() =>
            PrefsSerializer.Load<SkuProgress>("MEVRA_BIPROGRESS_SKU_" + DemoProducts.Lander)!.submodelsProgressList[0].pathsProgressList[0];
    }

    /// <summary>
    /// Each tap that moves the player on, forward or back, reaches the file within the frames of a quarter of a second, whatever the
    /// camera or a sub-assembly's sequence still has to show. The frames run as the window runs them while the child looks on.
    /// </summary>
    [Fact]
    public void EveryStepReachesTheFileWithinAQuarterOfASecondOfItsTap()
    {
        _app.OpenPath(DemoProducts.Lander);
        List<(string Button, int Step)> taps = [];
        for (int step = 1; step < _app.Player.StepCount - 1; step++)
        {
            taps.Add(("next", step));
        }

        taps.Add(("previous", taps[^1].Step - 1));
        List<string> late = [];
        foreach ((string button, int step) in taps)
        {
            _app.Click(button);
            if (_app.Player.IsPreviewStep)
            {
                // The finished sub-assembly is shown first, and the step into it begins at the next tap.
                _app.Click("next");
            }

            // The disk's own speed is not the store's: each of its attempts ends before the next frame, however busy the machine.
            for (int frame = 0; frame < MathF.Ceiling(0.25f / TestHost.FrameSeconds); frame++)
            {
                _app.Host.WaitForStoreAttempt();
                _app.Host.Step(draw: false);
            }

            _app.Host.WaitForStoreAttempt();
            if (StoredStep() != step)
            {
                late.Add($"{button} to {step}: the file holds {StoredStep()}");
            }

            _app.Host.AdvanceUntil(() => _app.Player.CurrentStep == step && _app.Host.CanClick("next"));
        }

        Assert.Empty(late);

        int StoredStep()
        {
            using var file = new SqliteConnection($"Data Source={Path.Join(_app.Host.DataFolder, KeyValueStore.FileName)};Mode=ReadOnly;Pooling=false");
            file.Open();
            using var read = new SqliteCommand("SELECT value FROM settings WHERE key = $key", file);
            read.Parameters.AddWithValue("$key", "MEVRA_BIPROGRESS_SKU_" + DemoProducts.Lander);
            return JObject.Parse((string)read.ExecuteScalar()!).SelectToken("submodelsProgressList[0].pathsProgressList[0].savedStep")!.Value<int>();
        }
    }

    /// <summary>
    /// Another program holds the settings, keeping readers out, as the product opens on its stored step 3. The instructions wait
    /// behind their loading screen for a while, and past that start from nothing; once the file can be read, the record takes up the
    /// stored step where it is further along. The steps taken during the lock and after it are saved, and the next run opens where
    /// this one was last.
    /// </summary>
    /// <param name="stepsDuring">Taken while the lock lasts; with none, the path is chosen once it is over and the file has been read.</param>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(15, 0)]
    [InlineData(20, 2)]
    [InlineData(60, 5)]
    public void ALockOnTheSettingsAsAProductOpensNeverCostsItsStoredStep(float lockSeconds, int stepsDuring)
    {
        PlayerScreen.SkipTips(PlayerScreen.Tips);
        _app.OpenPath(DemoProducts.Lander);
        TakeSteps(3);

        SqliteConnection? other = null;
        _app.Restart(betweenRuns: () => other = HoldSettings());
        float began = Clock.UnscaledNow;
        _app.BeginVisit(DemoProducts.Lander);
        if (stepsDuring == 0)
        {
            // The store tries the file again a little after the lock ends, and the child taps the path once that read has landed.
            EndLock();
            _app.Host.WaitForStoredRead();
        }

        _app.Host.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && _app.Host.CanClick("path 0"));
        _app.ChoosePath(0);
        Assert.Equal(stepsDuring == 0 ? 3 : 0, _app.Player.CurrentStep);
        if (stepsDuring > 0)
        {
            TakeSteps(stepsDuring);
            Assert.False(KeyValueStore.IsRead);
            EndLock();
            _app.Host.WaitForStoredRead();
            _app.Host.Step();
            Assert.Equal(Math.Max(stepsDuring, 3), _app.Player.PathProgress.savedStep);
        }

        TakeSteps(2);
        int last = _app.Player.CurrentStep;
        _app.Host.Advance(2);
        _app.Restart().OpenPath(DemoProducts.Lander);
        Assert.Equal(last, _app.Player.CurrentStep);

        void EndLock()
        {
            _app.Host.AdvanceUntil(() => Clock.UnscaledNow - began >= lockSeconds, seconds: lockSeconds + 1);
            other!.Dispose();
        }

        SqliteConnection HoldSettings()
        {
            var connection = new SqliteConnection($"Data Source={Path.Join(_app.Host.DataFolder, KeyValueStore.FileName)};Pooling=false");
            connection.Open();
            using var hold = new SqliteCommand("PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE", connection);
            hold.ExecuteNonQuery();
            return connection;
        }
    }

    /// <summary>The warning is one line that says what is lost and why, and no stack trace follows it.</summary>
    /// <param name="reason">The start of what the reader said.</param>
    [Theory]
    [InlineData("{", "Unexpected end")]
    [InlineData("""{ "skuId": "88102", "submodelsProgressList": 7 }""", "Error converting value 7")]
    [InlineData("[1, 2]", "Cannot deserialize the current JSON array")]
    public void ARecordThatNoLongerReadsStartsAfreshWithAWarning(string broken, string reason)
    {
        KeyValueStore.SetString(RecordKey, broken);

        _app.OpenProduct(DemoProducts.LaunchSet);

        Assert.Equal(0, ProgressOf(0, 0).savedStep);
        string warning = Assert.Single(_app.Host.Log, line => line.Contains("PrefsXmlSerializer exception", StringComparison.Ordinal));
        Assert.StartsWith($"KESTO::WARNING::PrefsXmlSerializer exception '{reason}", warning, StringComparison.Ordinal);
        Assert.Contains($"the progress of product {DemoProducts.LaunchSet} starts again", warning, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', warning);
        Assert.DoesNotContain(_app.Host.Log, line => line.Contains("   at ", StringComparison.Ordinal));
    }

    /// <summary>Taps on, one step at a time, past whatever a step shows first, until the record holds the step.</summary>
    private void TakeSteps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _app.StepOn();
            Assert.Equal(_app.Player.CurrentStep, _app.Player.PathProgress.savedStep);
        }
    }

    private PathProgress ProgressOf(int model, int path) => Tracker.GetPathProgress(Models[model], Models[model].Paths[path])!;
}
