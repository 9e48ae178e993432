using Farwind.Demo.Content;
using Microsoft.Data.Sqlite;

namespace Farwind.Experience.Tests;

/// <summary>
/// Another program holds the settings as the product opens, for longer than the product waits for them, so the visit begins on a
/// record of nothing; the child had built to step 3 before. Whatever the screen shows when the file is read at last, it shows the
/// stored progress from then on, and no tap stores less than was stored.
/// </summary>
public sealed class LateProgressTests : IDisposable
{
    private const int StoredStep = 3;
    private const int StoredBookmark = 1;
    private const string HostKey = $"MEVRA_ZOBRI_SKU_PROGRESS_{DemoProducts.Lander}_00000000-0000-0000-0000-000000000000";

    private readonly ExperienceHost _app = ExperienceHost.Start(settings => settings.FullscreenEopDefaultOn = false);
    private SqliteConnection? _other;

    /// <summary>
    /// The lock ends as the instructions load; or once the player shows them at the step that the record began with; or while the
    /// parts of that step fill the screen, which holds the step's change until the child closes them.
    /// </summary>
    public enum Moment
    {
        Tapped,
        SetUp,
        PartsFillScreen,
    }

    public void Dispose()
    {
        _other?.Dispose();
        _app.Dispose();
    }

    [Theory]
    [InlineData(Moment.Tapped)]
    [InlineData(Moment.SetUp)]
    [InlineData(Moment.PartsFillScreen)]
    public void ALockThatEndsWhileTheInstructionsLoadOpensThemAtTheStoredStep(Moment moment)
    {
        int storedShare = BeginUnderALock(partsFillScreen: moment == Moment.PartsFillScreen);
        bool isSetUp = false;
        _app.Application.PlayerSetupFinishedEvent += _ => isSetUp = true;
        _app.Click("path 0");
        if (moment != Moment.Tapped)
        {
            _app.Host.AdvanceUntil(() => isSetUp && (moment == Moment.SetUp ? Standing() : _app.PartsFillScreen));
            Assert.False(KeyValueStore.IsRead);
        }

        _other!.Dispose();
        _app.Host.WaitForStoredRead();
        _app.Host.AdvanceUntil(() => isSetUp && !_app.Application.loadingScreen.Owner.ActiveSelf);
        _app.FinishStep();
        _app.Host.AdvanceUntil(() => _app.Player.TargetStep != 0, description: "the player leaves the step that the record began with");
        _app.FinishStep();
        Assert.Equal(StoredStep, _app.Player.CurrentStep);
        Assert.Equal(StoredStep, (int)_app.Controls.stepsSlider.Value);

        _app.StepOn();
        Assert.Equal(StoredStep + 1, _app.Player.PathProgress.savedStep);
        _app.Host.Step();
        Assert.Equal((StoredStep + 1, StoredBookmark), (StoredSteps()?.savedStep, StoredSteps()?.BookmarkStep));
        Assert.True(KeyValueStore.GetInt(HostKey) >= storedShare, $"The host's share fell from {storedShare} to {KeyValueStore.GetInt(HostKey)}.");

        _app.Restart().OpenPath(DemoProducts.Lander);
        _app.FinishStep();
        Assert.Equal(StoredStep + 1, _app.Player.CurrentStep);
    }

    /// <summary>The path's card, shown while the record still awaits the stored one, shows the stored progress once it is read.</summary>
    [Fact]
    public void ACardShownBeforeTheReadShowsTheStoredProgressOnceItIsRead()
    {
        BeginUnderALock(partsFillScreen: false);
        ProgressBar bar = Scene.FindFirst<ChoosePathUI>()!.PathCards[0].progressSlider;
        Assert.False(bar.progressImage.ActiveSelf);

        _other!.Dispose();
        _app.Host.WaitForStoredRead();
        _app.Host.Step();
        Assert.True(bar.progressImage.ActiveSelf);
    }

    /// <summary>A second visit of the product, still before the read, goes on where the first left off, and that is what is stored.</summary>
    [Fact]
    public void ASecondVisitBeforeTheReadGoesOnWhereTheFirstLeftOff()
    {
        const int Reached = StoredStep + 2;
        BeginUnderALock(partsFillScreen: false);
        _app.ChoosePath(0);
        _app.FinishStep();
        while (_app.Player.CurrentStep < Reached)
        {
            _app.StepOn();
        }

        _app.LeaveToCards();
        _app.Host.Press(Key.Back);
        _app.Host.AdvanceUntil(() => _app.Host.CanClick("start"));
        _app.OpenPath(DemoProducts.Lander);
        _app.FinishStep();
        Assert.False(KeyValueStore.IsRead);
        Assert.Equal(Reached, _app.Player.CurrentStep);

        _other!.Dispose();
        _app.Host.WaitForStoredRead();
        _app.Host.Step();
        Assert.Equal(Reached, StoredSteps()?.savedStep);
        _app.Restart().OpenPath(DemoProducts.Lander);
        _app.FinishStep();
        Assert.Equal(Reached, _app.Player.CurrentStep);
    }

    /// <summary>
    /// While the record awaits the stored one, the steps are in memory alone; a run that ends before the file can be read says which
    /// are lost, as the settings do of their keys.
    /// </summary>
    [Fact]
    public void StepsThatTheHeldFileNeverGotAreNamedAsTheRunEnds()
    {
        BeginUnderALock(partsFillScreen: false);
        _app.ChoosePath(0);
        _app.FinishStep();
        _app.StepOn();
        _app.StepOn();
        Submodel model = _app.Application.SkuDraft.Must().Submodels[0];

        _app.Restart();
        string warning = Assert.Single(_app.Host.Log, line => line.Contains($"The progress of product {DemoProducts.Lander}", StringComparison.Ordinal));
        Assert.Contains("could not be saved before the end", warning, StringComparison.Ordinal);
        Assert.EndsWith($": {model.Name}/{model.Paths[0].PathName} at step 2", warning, StringComparison.Ordinal);
    }

    /// <summary>A grown-up's reset of a path that took up the stored step lets the steps below it be saved again.</summary>
    [Fact]
    public void AResetForgetsTheStepTakenUpFromTheFile()
    {
        _app.OpenPath(DemoProducts.Lander);
        var path = new PathProgress();
        path.TakeUpFurther(new PathProgress { SavedStep = StoredStep, TotalSteps = 10 });
        path.ResetProgress();
        path.SaveCurrentStep(1);
        Assert.Equal(1, path.SavedStep);
    }

    /// <summary>
    /// Builds to the stored step, with a bookmark, and starts the next run with the settings held; returns once the path's card can be
    /// tapped, the product having waited for the file in vain.
    /// </summary>
    /// <returns>The host's share of the stored progress.</returns>
    private int BeginUnderALock(bool partsFillScreen)
    {
        PlayerScreen.SkipTips(PlayerScreen.Tips);
        _app.OpenPath(DemoProducts.Lander);
        while (_app.Player.CurrentStep < StoredStep)
        {
            _app.StepOn();
        }

        // As the slider's long press leaves it.
        _app.Player.PathProgress.SaveBookmark(StoredBookmark);
        _app.Host.Step();
        int share = KeyValueStore.GetInt(HostKey);
        Assert.True(share > 0);
        // With a rollback journal readers are kept out too; under WAL the product would open on what was stored.
        _app.Restart(betweenRuns: () => _other = _app.Host.HoldStoredSettings(keepsReadersOut: true));
        _app.Settings.FullscreenEopDefaultOn = partsFillScreen;
        _app.BeginVisit(DemoProducts.Lander);
        _app.Host.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && _app.Host.CanClick("path 0"), seconds: 60);
        Assert.False(KeyValueStore.IsRead);
        return share;
    }

    private bool Standing() => _app.Player.CurrentStep == _app.Player.TargetStep && _app.Host.CanClick("next");

    private PathProgress? StoredSteps() =>
        PrefsSerializer.Load<SkuProgress>($"{BiProgressTracker.MEVRA_BIPROGRESS_KEY}_{DemoProducts.Lander}")?.submodelsProgressList[0].pathsProgressList[0];
}
