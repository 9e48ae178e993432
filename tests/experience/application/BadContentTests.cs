/*
 * Visits products while the demo service spoils its replies on one route, or on all of them. A
 * test sets a fault through Spoil or on the service itself, starts a visit or a path, and advances
 * the host until the popup shows; most then dismiss it and wait for the screen that the child
 * should land on. A fault lasts until it is disposed, so the scope of its using decides which
 * requests it meets. The constructor stores progress before any visit, and AssertProgressIsKept
 * reads it back.
 */
using Farwind.Demo.Content;
using Farwind.Demo.Service;
using static MEVRA.PopupManager;

namespace Farwind.Experience.Tests;

/// <summary>Whatever the service does, the child gets the matching popup and a way back, and keeps their progress.</summary>
public sealed class BadContentTests : IDisposable
{
    /// <summary>
    /// The tracker's own prefix and the product, so that the app takes the record stored by the
    /// constructor for its own.
    /// </summary>
    private const string RecordKey = $"{BiProgressTracker.MEVRA_BIPROGRESS_KEY}_{DemoProducts.Lander}";

    private readonly ExperienceHost _app = ExperienceHost.Start();

    public BadContentTests()
    {
        // Spoilt content makes the app log these errors, so the host is told to accept them.
        Host.AllowError("Something wrong happened with the Sku Draft!!!");
        Host.AllowError("Failed to load building instruction");
        Host.AllowError("FormatException");
        // Stored before any visit, so that the app starts from step 3 of 9 and a lost or reset
        // record would show as other values.
        var record = new SkuProgress { skuId = DemoProducts.Lander };
        record.submodelsProgressList.Add(new SubmodelProgress
        {
            submodelName = DemoProducts.LanderModel,
            pathsProgressList = [new PathProgress { pathName = DemoProducts.LanderPath, savedStep = 3, totalSteps = 9, started = true }],
        });
        PrefsSerializer.Save(RecordKey, record);
    }

    private TestHost Host => _app.Host;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The empty route covers all requests, as when the device is offline, and so expects the popup
    /// about the connection. A model of a newer version asks for an update of the app instead of
    /// reporting a failed load.
    /// </summary>
    [Theory]
    [InlineData("", "drop", ErrorPopup.SkuNoInternet)]
    [InlineData("/manifest", "missing", ErrorPopup.SkuLoadFailed)]
    [InlineData("/manifest", "truncate", ErrorPopup.SkuLoadFailed)]
    [InlineData("/manifest", "garble", ErrorPopup.SkuLoadFailed)]
    [InlineData("/buildinginstructions", "missing", ErrorPopup.SkuLoadFailed)]
    [InlineData("/buildinginstructions", "truncate", ErrorPopup.SkuLoadFailed)]
    [InlineData("/buildinginstructions", "garble", ErrorPopup.SkuLoadFailed)]
    [InlineData("/buildinginstructions", "nameless", ErrorPopup.SkuLoadFailed)]
    [InlineData("/buildinginstructions", "local file", ErrorPopup.SkuLoadFailed)]
    [InlineData(".vaxel", "missing", ErrorPopup.SkuLoadFailed)]
    [InlineData(".vaxel", "break off", ErrorPopup.SkuLoadFailed)]
    [InlineData(".vaxel", "truncate", ErrorPopup.SkuLoadFailed)]
    [InlineData(".vaxel", "garble", ErrorPopup.SkuLoadFailed)]
    [InlineData(".vaxel", "newer", ErrorPopup.UpdateApp)]
    public void AProductThatDoesNotLoadEndsTheVisit(string route, string fault, ErrorPopup expected)
    {
        // The fault stays until the form is back, so nothing asked for on the way out can succeed
        // and hide it.
        using (Spoil(route, fault))
        {
            _app.BeginVisit(DemoProducts.Lander);
            Dismiss(expected);
            Host.AdvanceUntil(() => Host.CanClick("start"));
        }

        AssertProgressIsKept();
    }

    [Theory]
    [InlineData("/go/77", "truncate")]
    [InlineData("/exceptions", "truncate")]
    [InlineData("/stickerrotations", "garble")]
    public void ASpoiltConfigurationEndsTheVisitAndTheBackKeyDismissesItsPopup(string route, string fault)
    {
        // With standalone mode off, the visit asks for the configuration routes that are spoilt
        // here, so this has to come before BeginVisit.
        TOVOApplication.StandaloneMode = false;
        using Fault spoilt = Spoil(route, fault);
        _app.BeginVisit(DemoProducts.Lander);
        Host.AdvanceUntil(() => _app.Popup is not null);
        Assert.Equal(ErrorPopup.SkuLoadFailed, _app.Popup);

        Host.Press(Key.Back);

        Host.AdvanceUntil(() => Host.CanClick("start"));
    }

    [Theory]
    [InlineData("click")]
    [InlineData("tap")]
    [InlineData("drag")]
    public void APopupTakesThePressesMeantForTheLoadingScreenUnderIt(string press)
    {
        using (Spoil(".vaxel", "garble"))
        {
            _app.BeginVisit(DemoProducts.Lander);
            Host.AdvanceUntil(() => _app.Popup is not null);
        }

        // The popup counts as showing from its first moment; the host runs on a little before
        // anything is pressed.
        Host.Advance(0.6f);
        LoadingScreen loading = Scene.FindFirst<LoadingScreen>().Must();
        // On the default screen of 1280 by 720 this is the point (1152, 144), away from the
        // popup's button. The drag runs from there to x = 752.
        Vector2 beside = new(Display.Width * 0.9f, Display.Height * 0.2f);
        switch (press)
        {
            case "click": Host.Click(beside); break;
            case "tap": Host.Tap(beside); break;
            default: Host.Drag(beside, beside - new Vector2(400, 0)); break;
        }

        // A press that got through to the loading screen has time to take effect before both are
        // found still in place.
        Host.Advance(1);
        Assert.True(loading.Owner.ActiveInHierarchy);
        Assert.Equal(ErrorPopup.SkuLoadFailed, _app.Popup);

        Host.Click("popup ok");
        Host.AdvanceUntil(() => Host.CanClick("start"));
    }

    [Theory]
    [InlineData("", "drop", ErrorPopup.PathNoInternet)]
    [InlineData("/bricks/", "missing", ErrorPopup.PathLoadFailed)]
    [InlineData("/bricks/", "truncate", ErrorPopup.PathLoadFailed)]
    [InlineData("/decorations/", "garble", ErrorPopup.PathLoadFailed)]
    public void BricksThatDoNotArriveLeadBackToTheCardsAndTheNextTryWorks(string route, string fault, ErrorPopup expected)
    {
        // Opened before the fault is set, so that only the requests made for the path are spoilt
        // and the cards are there to return to.
        _app.OpenProduct(DemoProducts.Lander);
        using (Spoil(route, fault))
        {
            _app.Click("path 0");
            Dismiss(expected);
            Host.AdvanceUntil(() => Host.CanClick("path 0"));
        }

        AssertProgressIsKept();
        // The fault is gone by now, so the same card loads. Step 3 comes from the stored record,
        // which shows that the failed try did not reset the path.
        _app.ChoosePath(0);
        Assert.Equal(3, _app.Player.TargetStep);
    }

    [Theory]
    [InlineData("path 0")]
    [InlineData("parts list")]
    public void ASecondOfflineLoadDuringTheCooldownStillLeadsBack(string control)
    {
        _app.OpenProduct(DemoProducts.Lander);
        using Fault offline = _app.Service.Faults.Drop("");
        _app.Click(control);
        Dismiss(ErrorPopup.PathNoInternet);

        _app.Click(control);
        // The control has to go first. It may still be clickable just after the click, and the
        // next wait would then end before the load had begun.
        Host.AdvanceUntil(() => !Host.CanClick(control));
        Host.AdvanceUntil(() => Host.CanClick(control));

        // The second failure shows no popup, so coming back to the control must not depend on one
        // being dismissed.
        Assert.Null(_app.Popup);
    }

    [Fact]
    public void AServiceThatNeverAnswersTimesOut()
    {
        // Whatever the operator sets up when it is first used happens here, before the timeout is
        // shortened, and so cannot undo it.
        _ = RequestOperator.Instance;
        // The stalled manifest is neither refused nor answered, so nothing but this timeout ends
        // the wait. The popup is the one for a failed load, not the one for a lost connection.
        Asset.DefaultTimeoutInterval = 1;
        using Fault stall = _app.Service.Faults.Stall("/manifest");

        _app.BeginVisit(DemoProducts.Lander);

        Dismiss(ErrorPopup.SkuLoadFailed);
        Host.AdvanceUntil(() => Host.CanClick("start"));
    }

    [Fact]
    public void AProductWithoutItsCoversStillPlays()
    {
        using Fault fault = _app.Service.Faults.Fail("/covers/", 404);

        // Returns only once the player is set up and the loading screen has gone, so both the
        // cards and the player have to do without covers.
        _app.OpenPath(DemoProducts.Lander);

        Assert.Null(_app.Popup);
    }

    [Fact]
    public void AnUnreadableModelDoesNotPassForTheOneReadBefore()
    {
        // Settings may change only until a product is opened, so this comes first.
        _app.Settings.LogLevel = TOVOLogger.LogCategory.None;
        _app.OpenProduct(DemoProducts.LaunchSet);
        List<Submodel> models = _app.Application.SkuDraft.Must().Submodels;
        // The first model has to be read successfully, or there would be no earlier one to mistake
        // for the second.
        Assert.True(_app.Application.LoadSubModel(models[0]));
        // Spoilt in memory after the download, so it is the reading that fails and not the
        // request.
        models[1].VaxelAsset!.XmlText = "<broken";

        Assert.False(_app.Application.LoadSubModel(models[1]));

        // The earlier model stays in place, so a caller has to go by the returned false and must
        // not take Submodel for the one it asked for.
        Assert.Same(models[0], _app.Application.Submodel);
        Assert.Equal(ErrorPopup.SkuLoadFailed, _app.Popup);
    }

    /// <summary>
    /// Turns the fault names of the test data into faults on the service. "nameless" renames the
    /// vxId attribute and leaves the rest of the reply sound; "newer" raises the minor version from
    /// 5 to 10; "local file" points the model's address at a sound copy on disk, so that the
    /// address alone can be the reason for refusal. An unknown name throws, so a misspelt case
    /// cannot pass as a visit without a fault.
    /// </summary>
    private Fault Spoil(string route, string fault) => fault switch
    {
        "drop" => _app.Service.Faults.Drop(route),
        "missing" => _app.Service.Faults.Fail(route, 404),
        "truncate" => _app.Service.Faults.Truncate(route),
        "break off" => _app.Service.Faults.BreakOff(route),
        "garble" => _app.Service.Faults.Garble(route),
        "nameless" => Replace(route, "vxId=", "other="),
        "newer" => Replace(route, "versionMinor=\"5\"", "versionMinor=\"10\""),
        "local file" => Replace(route, $"{DemoService.PublicBase}api/v1/models/{DemoProducts.Lander}/", WriteLocalModel()),
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };

    /// <summary>
    /// Changes each occurrence, and leaves a reply without the old text as it is. The old text must
    /// therefore match what the service writes, to the letter.
    /// </summary>
    private Fault Replace(string route, string old, string replacement) =>
        _app.Service.Faults.RewriteText(route, text => text.Replace(old, replacement, StringComparison.Ordinal));

    /// <returns>The address of a folder that holds a sound copy of the lander's file.</returns>
    private string WriteLocalModel()
    {
        DemoModel model = DemoProducts.Find(DemoProducts.Lander)!.Models[0];
        File.WriteAllText(Path.Join(Host.DataFolder, $"{model.Id}.vaxel"), VaxelWriter.Write(model));
        // The slash at the end takes the place of the one in the replaced address, so that the
        // file name after it still falls inside the folder.
        return new Uri(Host.DataFolder + "/").AbsoluteUri;
    }

    /// <summary>
    /// Waits for the popup, checks that it is the expected one and that its labels fit while it is
    /// still open, then closes it. Returns once it has gone, so the caller can wait for the next
    /// screen.
    /// </summary>
    private void Dismiss(ErrorPopup expected)
    {
        Host.AdvanceUntil(() => _app.Popup is not null);
        Assert.Equal(expected, _app.Popup);
        Host.Advance(0.6f);
        Assert.Empty(Host.OverflowingLabels());
        Host.Click("popup ok");
        Host.AdvanceUntil(() => _app.Popup is null);
    }

    private void AssertProgressIsKept()
    {
        // Single also fails if the visit added a second model or path to the record.
        PathProgress path = PrefsSerializer.Load<SkuProgress>(RecordKey)!.submodelsProgressList.Single().pathsProgressList.Single();
        Assert.Equal((3, 9, true), (path.savedStep, path.totalSteps, path.started));
    }
}
