/*
 * Exercises the survey card in the list of paths: when it is shown, the sum behind its parent
 * button, and the address that is opened in the browser or, failing that, offered for copying.
 * Most tests start with one completed path and surveys switched on, move through the card's pages
 * with its arrows, and use Answer to pass or fail the sum. Once the link has opened, the card goes
 * and stays away after a restart; a wrong answer, a cancel or a failing browser leaves it in the
 * list.
 */
using System.Globalization;
using Farwind.Platform.Network;
using static Farwind.Experience.Tests.PathScreen;

namespace Farwind.Experience.Tests;

public sealed class SurveyTests
{
    [Fact]
    public void APassedGateOpensTheSurvey_AndTheCardGoesForGood()
    {
        using ExperienceHost app = WithCompleted(1, survey: true);
        app.Host.Click("survey");
        // The video gets its texture some time after the panel opens, so the click waits for it.
        app.Host.AdvanceUntil(() => Ui.npsController.videoPanel.Texture is not null);
        app.Host.Click("survey video");
        Answer(app, right: true);
        string query = Assert.Single(app.Host.OpenedLinks).Query;
        Assert.Contains($"?tovoproduct&sku={DemoProducts.Station}&guide3d=1", query);
        Assert.EndsWith("&lang=en", query);
        app.Host.AdvanceUntil(() => Scene.Find("survey") is null, seconds: 3);
        app.Settle();

        // The panel outlives its card: passing the sum a second time and closing must still give
        // the paths back.
        app.Host.Click("survey previous");
        Answer(app, right: true);
        app.Host.Click("survey close");
        Assert.True(app.Host.CanClick("paths back") && app.Host.CanClick("path 1"));

        app.Restart().OpenProduct(DemoProducts.Station);
        Assert.True(app.Progress(0).completed);
        Assert.Null(Scene.Find("survey"));
    }

    [Fact]
    public void AWrongAnswerOrCancellingOpensNothing_AndEscapeClosesThePanel()
    {
        using ExperienceHost app = WithCompleted(1, survey: true);
        app.Host.Click("survey");
        app.Host.Click("survey next");
        Answer(app, right: false);
        app.Host.Click("survey previous");
        app.Host.Click("I am a parent");
        // A lone minus cannot be read as a number. The error has to be allowed before the typing
        // that logs it, and the field ends up empty.
        app.Host.AllowError("is not a number");
        app.Host.Type("-");
        Assert.Equal(("", true), (app.Host.Read("survey answer"), app.Host.HasLogged("is not a number")));
        app.Host.Click("survey cancel");
        app.Host.Press(Key.Back);
        app.Host.Advance(1);
        Assert.Equal((true, true, false), (app.Host.CanClick("survey"), app.Host.CanClick("paths back"), app.Host.Shows("survey panel")));
        Assert.Empty(app.Host.OpenedLinks);
    }

    [Fact]
    public void WithoutABrowserTheAddressIsOfferedAndTheCardStays()
    {
        using ExperienceHost app = WithCompleted(1, survey: true);
        app.Host.BrowserFails = true;
        app.Host.Click("survey");
        app.Host.Click("survey next");
        // With a failing browser even the right answer leads away from the thanks, so the expected
        // page is named here.
        Answer(app, right: true, page: "survey no browser");

        Assert.Null(Scene.Find("survey thanks"));
        // The label holds zero-width spaces, at which a long address can wrap. They are taken out
        // here, and the comparison with the clipboard below shows that the copied text has none.
        string address = app.Host.Read("survey address").Replace("\u200B", "", StringComparison.Ordinal);
        Assert.Contains($"?tovoproduct&sku={DemoProducts.Station}&guide3d=1", address);
        Assert.StartsWith(ReservedHost.Origin!.AbsoluteUri, address);
        app.Host.Click("survey copy");
        Assert.Equal((address, "Copied"), (app.Host.Clipboard, app.Host.Read("survey copy")));
        Assert.Empty(app.Host.OpenedLinks);
        Assert.Empty(app.Host.OverflowingLabels());

        app.Host.Click("survey close");
        Assert.True(app.Host.CanClick("survey"));
    }

    /// <summary>On a screen of another shape than the usual the card and its arrows still fit, beside each other.</summary>
    [Fact]
    public void TheSurveyKeepsItsArrowsOnANarrowerScreen()
    {
        using ExperienceHost app = WithCompleted(1, survey: true, width: 1024, height: 768);
        app.Host.Click("survey");
        app.Host.Advance(1);

        Assert.Empty(app.Host.PoorTargets());
        app.Host.Click("survey next");
        app.Host.Advance(1);
        Assert.True(app.Host.CanClick("I am a parent"));
    }

    [Fact]
    public void TheCardWaitsUntilEnoughIsBuilt()
    {
        using ExperienceHost app = WithCompleted(0, survey: true);
        // Surveys are on, but no path is completed; in the tests above one completed path is
        // enough for the card.
        Assert.Null(Scene.Find("survey"));
    }

    /// <summary>
    /// A route is split at its commas: "back" presses the Back key, "delete" clicks the delete
    /// button, and other steps are clicked by their own name. So "delete, back, path 1, back, back"
    /// gathers the cards, cancels, enters path 1, leaves it and returns to the models.
    /// </summary>
    [Theory]
    [InlineData("delete, back, back")]
    [InlineData("delete, back, delete, back, back")]
    [InlineData("delete, back, path 1, back, back")]
    [InlineData("delete, back, back, model 0, delete, back, back")]
    public void TheSurveyCardIsInTheListAtMostOnceWhereverTheChildGoes(string route)
    {
        using var app = ExperienceHost.Start(settings => settings.EnableNPS = true);
        app.OpenProduct(DemoProducts.LaunchSet);
        app.Click("model 0");
        app.Progress(0).completed = app.Progress(1).completed = true;
        Ui.ReturnFromPath();
        app.Settle();
        foreach (string step in route.Split(", "))
        {
            switch (step)
            {
                case "back":
                    app.Host.Press(Key.Back);
                    break;
                case "delete":
                    app.Click("delete progress");
                    break;
                default:
                    app.Click(step);
                    break;
            }

            app.Settle();
            // Checked after each step, because a doubled card could be gone again by the end of
            // the route.
            Assert.InRange(Ui.PathCards.Count(card => card.IsNps), 0, 1);
        }

        app.Click("model 0");
        app.Settle();
        Assert.Equal(1, Ui.PathCards.Count(card => card.IsNps));
        Assert.True(app.Host.CanClick("survey"));
    }

    /// <summary>
    /// Reserved characters in a value are escaped, so "1&amp;x=2" becomes "1%26x%3D2" and stays one
    /// value instead of adding a parameter x.
    /// </summary>
    [Fact]
    public void ValuesCannotChangeTheAddress() => Assert.Equal(
        "https://a.test/s?tovoproduct&sku=1%26x%3D2&guide3d=1&parentapp=My%20App%23&lang=%2Fde",
        new NetPromoterScore("https://a.test/s", "1&x=2", "My App#", "/de", 50).Url);

    /// <summary>
    /// Solves the sum on show and asserts the page that follows. The question must read as number,
    /// sign, number with single spaces between, or the parsing fails.
    /// </summary>
    private static void Answer(ExperienceHost app, bool right, string? page = null)
    {
        app.Host.Click("I am a parent");
        string[] sum = app.Host.Read("survey question").Split(' ');
        (int left, int other) = (int.Parse(sum[0], CultureInfo.InvariantCulture), int.Parse(sum[2], CultureInfo.InvariantCulture));
        int answer = sum[1] == "x" ? left * other : left / other;
        // Flipping the lowest bit makes an answer that is wrong by one: "6 x 7" gives 42, and 42 ^
        // 1 is 43. No button is clicked to submit it; the page must change within the time
        // advanced below.
        app.Host.Type((right ? answer : answer ^ 1).ToString(CultureInfo.InvariantCulture));
        app.Host.Advance(1.1f);
        Assert.NotNull(Scene.Find(page ?? (right ? "survey thanks" : "survey retry")));
    }
}
