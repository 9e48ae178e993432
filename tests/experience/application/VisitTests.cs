/*
 * Runs whole visits against a running host, from choosing a product to leaving it. Some tests go
 * through the example's form, and others call NewFacade and drive a manager as an embedding
 * program would: LoadSku first, then LoadMevra or LoadPathFromSubmodel from its callback. Loading
 * takes place over frames, so a test advances the host until a button, event or request shows that
 * the wanted moment has come. Several then open a product again to prove that leaving left nothing
 * in the way.
 */
using Farwind.Demo.Content;
using Farwind.Demo.Service;

namespace Farwind.Experience.Tests;

public sealed class VisitTests : IDisposable
{
    private readonly ExperienceHost _app = ExperienceHost.Start();

    private TestHost Host => _app.Host;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AProductOpensFromTheFormAndASecondVisitWorksAfterBackingOut()
    {
        Host.Find<InputField>("product number").Text = DemoProducts.LaunchSet;
        Host.Click("start");
        Host.AdvanceUntil(() => Host.CanClick("model 1"));
        // Kept so that the second visit can be shown to run in a new application and not in this
        // one.
        MevraApplication first = _app.Application;
        Assert.Equal([DemoProducts.RocketModel, DemoProducts.RoverModel], _app.Example.Manager!.GetSubmodelsNames());
        Assert.Equal([DemoProducts.RoverPath, DemoProducts.TrailerPath], _app.Example.Manager.GetPathsNames(DemoProducts.RoverModel));
        // Counts the image files that opening the product left on disk, in subfolders too.
        Assert.Equal(6, Directory.GetFiles(Path.Join(Host.DataFolder, "data", "Images"), "*", SearchOption.AllDirectories).Length);

        _app.Click("paths back");
        Host.AdvanceUntil(() => Host.CanClick("start"));
        Assert.False(Screens.IsLoaded(Scenes.SCENE_MEVRA_MAIN));

        _app.OpenPath(DemoProducts.Lander);
        Assert.NotSame(first, _app.Application);
        Assert.True(_app.Application.IsTumbo());
    }

    /// <summary>
    /// An empty dropped value means no fault is set. In the second case the text after the
    /// ampersand must count as part of the number, so the real product before it must not open.
    /// </summary>
    [Theory]
    [InlineData("123", "", "Could not find this sku")]
    [InlineData(DemoProducts.Lander + "&x=1", "", "Could not find this sku")]
    [InlineData(DemoProducts.Lander, "/", "The internet just vanished… can you check?")]
    public void TheFormSaysWhyAProductDoesNotOpen(string product, string dropped, string message)
    {
        using Fault? fault = dropped.Length > 0 ? _app.Service.Faults.Drop(dropped) : null;
        Host.Find<InputField>("product number").Text = product;
        Host.Click("start");
        Host.AdvanceUntil(() => Host.Read("error").Length > 0);

        Assert.Equal(message, Host.Read("error"));
        // The form must be ready for another try after a failure.
        Assert.True(Host.CanClick("start"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneFacadeServesVisitAfterVisitAndRaisesEachEventOnce(bool additive)
    {
        _app.Settings.LoadScenesAdditively = additive;
        using MEVRAManager manager = NewFacade();
        // The order of entries matters here, since the list is compared as a sequence. The
        // handlers are attached once, outside the loop, so an event raised twice in the second
        // visit would show up as an extra entry.
        var events = new List<string>();
        manager.OnMEVRASceneLoadedEvent += () => events.Add("ready");
        manager.OnMEVRAAudioStateChangedEvent += on => events.Add($"sound {on}");
        manager.MEVRAPlayerSetupFinishedEvent += () => events.Add("path");
        manager.MEVRAExitEvent += () => events.Add("exit");

        foreach (string product in new[] { DemoProducts.Lander, DemoProducts.Station })
        {
            events.Clear();
            // LoadMevra is called only from the callback of LoadSku, and "done True" carries the
            // result of that first call.
            manager.LoadSku(Visit(product), loaded => manager.LoadMevra(() => events.Add($"done {loaded}")));
            Host.AdvanceUntil(() => Host.CanClick("path 0"));
            _app.ChoosePath(0);
            _app.Application.ExitToParentApp();
            // The repeated exit is deliberate: the expected list holds a single "exit" per visit.
            _app.Application.ExitToParentApp();
            Host.Advance(1);

            // Sound reports are left out, so their number is free. The next check only asks that
            // one of them comes before everything else.
            Assert.Equal(["ready", "done True", "path", "exit"], events.Where(name => name != "sound True"));
            Assert.Equal("sound True", events[0]);
            Assert.Equal(Scenes.SCENE_ENTRY_MEVRA, Screens.ActiveName);
            Assert.False(Screens.IsLoaded(Scenes.SCENE_MEVRA_MAIN) || Screens.IsLoaded(Scenes.SCENE_MEVRA_PELLO));
            // Inactive objects are searched as well, so a path that was merely hidden would fail
            // the test.
            Assert.Null(Scene.Find("BI_Path", includeInactive: true));
        }
    }

    [Fact]
    public void AHostCanGoStraightIntoAPathAndHoldsInputAtEachStep()
    {
        (_app.Settings.HasPello, _app.Settings.UsePlayerStepChangedEvent, _app.Settings.FullscreenEopDefaultOn) = (false, true, false);
        using MEVRAManager manager = NewFacade();
        Action? release = null;
        bool left = false;
        // The host receives a callback with each step and keeps it here without calling it, which
        // is what holds the input.
        manager.OnMEVRAPlayerStepChanged += (_, completed) => release = completed;
        manager.MEVRAExitEvent += () => left = true;

        manager.LoadSku(Visit(DemoProducts.Lander), _ => manager.LoadPathFromSubmodel("", DemoProducts.LanderModel, soundOn: false));
        Host.AdvanceUntil(() => release is not null);
        // Three more seconds pass with the callback still uncalled, and "next" must go on refusing
        // clicks.
        Host.Advance(3);
        Assert.False(Host.CanClick("next"));
        Assert.Equal(SoundMixer.SilenceDb, _app.Application.AudioManager.Mixer.GainDb);
        Assert.NotNull(manager.GetPlayerSliderPanel());

        release!();
        _app.Click("exit");
        Host.AdvanceUntil(() => left);
    }

    [Fact]
    public void TheStoredSoundSettingBeatsTheHosts()
    {
        using MEVRAManager manager = NewFacade();
        // The state is set before the product loads, and Visit gives no sound value of its own.
        // Both the arguments and the mixer must end up silent.
        manager.SetAudioState(false);
        MEVRAArgs visit = Visit(DemoProducts.Lander);

        manager.LoadSku(visit, _ => manager.LoadMevra());
        Host.AdvanceUntil(() => Host.CanClick("path 0"));
        Host.Advance(0.5f);

        Assert.False(visit.SoundEnabled);
        Assert.Equal(SoundMixer.SilenceDb, _app.Application.AudioManager.Mixer.GainDb);
    }

    [Fact]
    public void AFacadeMadeRightAfterADisposalGetsANewApplication()
    {
        MEVRAManager first = NewFacade();
        MevraApplication old = _app.Application;
        // No frame runs between this disposal and the next facade, so the old application may
        // still be going away while the new one starts.
        first.Dispose();
        using MEVRAManager second = NewFacade();
        Host.Step(2);

        Assert.True(old.IsDestroyed);
        Assert.Same(second, _app.Application.Manager);
        // The popup manager is reached through a static member. If the old application's late
        // teardown cleared it, the new application would be left without one.
        Assert.True(MevraApplication.PopupManager.IsAlive());
    }

    [Fact]
    public void OutsideStandaloneModeTheHostsDocumentsAreUsed()
    {
        TOVOApplication.StandaloneMode = false;
        // The checks at the end read warnings from the log, so the level has to let them through.
        _app.Settings.LogLevel = TOVOLogger.LogCategory.Warning;
        using Fault rotations = _app.Service.Faults.Answer(
            "/turns", """<rotations><r /><r sheet="7" sticker="2">90</r><r sheet="7" sticker="4">a quarter</r></rotations>""");
        using MEVRAManager manager = NewFacade();
        // The product is listed in tumbo_skus after a comma and a space, and IsTumbo is
        // nevertheless expected to be false for this visit.
        manager.GetMEVRAConfigurationXmlEvent += () => $"""
            <configuration>
              <customvalues><tumbo_skus>1, {DemoProducts.Lander}</tumbo_skus></customvalues>
              <endpoints><!-- no version path --><mevraservice>https://farwind.test</mevraservice></endpoints>
              <stickersrotation>https://farwind.test/turns</stickersrotation>
            </configuration>
            """;
        // The product number stands at the end of one element name and inside another, with values
        // 0.1 and 99.1. The visit must stop at the update popup, and min_99999 must turn up in the
        // log.
        manager.GetMEVRASKUExceptionXmlEvent += () =>
            $"<configuration><customvalues><a_{DemoProducts.Lander}>0.1</a_{DemoProducts.Lander}><plain>x</plain>"
            + $"<b_{DemoProducts.Lander}_c>99.1</b_{DemoProducts.Lander}_c><min_99999>2</min_99999></customvalues></configuration>";

        manager.LoadSku(Visit(DemoProducts.Lander), _ => manager.LoadMevra());
        Host.AdvanceUntil(() => _app.Popup is not null);

        Assert.Equal(PopupManager.ErrorPopup.UpdateApp, _app.Popup);
        Assert.False(_app.Application.IsTumbo());
        Assert.False(_app.Application.NpsConfiguration.NpsEnabled);
        // The bare r element comes first in the document and must not stop the later ones from
        // being read. Sticker 3 has no entry and sticker 4 has unreadable text, so both give 0,
        // and the bad text is logged.
        Assert.Equal(90, _app.Application.GetStickerDiecutOrientationDelta("7", "2"));
        Assert.Equal(0, _app.Application.GetStickerDiecutOrientationDelta("7", "3"));
        Assert.Equal(0, _app.Application.GetStickerDiecutOrientationDelta("7", "4"));
        Assert.True(Host.HasLogged("min_99999") && Host.HasLogged("a quarter"));
    }

    [Fact]
    public void TheBackButtonCancelsAProductThatIsStillLoading()
    {
        using Fault stall = _app.Service.Faults.Stall(".vaxel");
        _app.BeginVisit(DemoProducts.LaunchSet);
        // Waiting for a hit makes sure that a download is really held up when the back button is
        // pressed.
        Host.AdvanceUntil(() => stall.Hits > 0);

        _app.Click("loading back");
        Host.AdvanceUntil(() => Host.CanClick("start"));

        // The stall is lifted before the same product is opened again, which would otherwise wait
        // on it too. The using declaration disposes it a second time at the end.
        stall.Dispose();
        _app.OpenProduct(DemoProducts.LaunchSet);
    }

    /// <summary>
    /// The first value chooses the moment of leaving: once a brick request has gone out, or once
    /// PathLoadedEvent has been raised. The second sets CleanupOnExit.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void LeavingWhileAPathLoadsEndsQuietlyAndTheNextVisitPlays(bool afterItsBricksArrived, bool cleansUp)
    {
        _app.Settings.CleanupOnExit = cleansUp;
        _app.OpenProduct(DemoProducts.Lander);
        // Taken before the exit, because the draft is examined after the visit has ended.
        SkuDraft product = _app.Application.SkuDraft.Must();
        bool arrived = false;
        _app.Application.PathLoadedEvent += () => arrived = true;
        _app.Click("path 0");
        Host.AdvanceUntil(() => afterItsBricksArrived ? arrived : _app.Service.Requests.To("/bricks/").Count > 0);
        // Guards the first case: if the bricks had already arrived, the test would no longer be
        // leaving in the middle of a load.
        Assert.Equal(afterItsBricksArrived, arrived);

        _app.Application.ExitToParentApp();
        Host.Advance(2);

        Assert.Null(_app.Popup);
        // With cleanup the draft must no longer be complete after the exit, and without it the
        // draft stays complete.
        Assert.Equal(!cleansUp, product.IsComplete);
        _app.OpenPath(DemoProducts.Lander);
    }

    private static MEVRAArgs Visit(string product) => new() { SkuId = product, Environment = WebBackend.LIVE };

    /// <summary>
    /// Switches the example off, since it has a manager of its own, then builds and initialises
    /// another with the shared settings. Settings that a test changes are set before this call, and
    /// the caller disposes the result.
    /// </summary>
    private MEVRAManager NewFacade()
    {
        _app.Example.SetActive(false);
        var manager = new MEVRAManager(_app.Settings);
        manager.Init(null);
        return manager;
    }
}
