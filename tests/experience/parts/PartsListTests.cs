/*
 * Opens the parts list of a product and checks its contents, its layout and the ways of scrolling
 * it. Show presses the button and waits until the list can be used; Open does the same from a
 * fresh start. View is the camera that scrolling moves across the list, so its X position is
 * compared with the scroll bar's value, which runs from 0 to 1 at the far end.
 */
using Farwind.Demo.Content;
using Tovo.Vaxel;

namespace Farwind.Experience.Tests;

public sealed class PartsListTests
{
    private static Camera View => Scene.FindFirst<ElementListRenderingCamera>()!.LocalCamera;

    /// <summary>
    /// Read after the list is closed as well, so the controller must still be found then, with no
    /// bricks left under its root.
    /// </summary>
    private static List<SceneBrick> Bricks => Scene.FindFirst<ElementListController>()!.root.GetAllInChildren<SceneBrick>();

    [Fact]
    public void EveryPartIsListedOnceAndCanBeScrolledIntoView()
    {
        using ExperienceHost app = Open(DemoProducts.Station);
        // Two entries with the same tag would make the distinct count smaller than the full one.
        Assert.Equal(Bricks.Count, Bricks.DistinctBy(brick => brick.Brick.UniqueEOPTag()).Count());
        Assert.All(Bricks, brick =>
        {
            ElementInfo label = brick.Owner.GetInChildren<ElementInfo>()!;
            // A count has no leading zero: "12x" passes, "0x" and "012x" do not.
            Assert.Matches("^[1-9][0-9]*x$", label.count.Text);
            Assert.Equal(brick.Brick.ItemNos, label.sap.Text);
            Assert.True(View.WorldToScreen(label.GetBounds().Min).Y > app.Host.Find<Element>("scroll area").WorldRect.Top);
        });

        app.Host.Find<ScrollBar>("parts list scroll").Value = 1;
        // The rightmost brick must end inside the view, yet within its last 15 percent, so that
        // scrolling to the end leaves no wide gap.
        Assert.InRange(Bricks.Max(brick => View.WorldToViewport(brick.GetBrickBounds().Max).X), 0.85f, 1);
    }

    [Fact]
    public void AWideBrickAtTheTopOfTheLastColumnCanBeScrolledIntoView()
    {
        using var app = ExperienceHost.Start();
        app.OpenProduct(DemoProducts.Lander);
        ElementListController list = Scene.FindFirst<ElementListController>()!;

        // At this height the last column breaks just before a brick that is wider than those below it.
        list.scrollBarRect.Height = 150;
        // Opened only now, because the height set above has to be in place when the columns are
        // laid out.
        Show(app);
        app.Host.Find<ScrollBar>("parts list scroll").Value = 1;
        Assert.Equal(1 - list.margin, Bricks.Max(brick => View.WorldToViewport(brick.GetBrickBounds().Max).X), 0.001f);
    }

    [Fact]
    public void SwipeAndScrollBarAgreeAndTheListReopensWhereItWas()
    {
        using ExperienceHost app = Open(DemoProducts.Station);
        ScrollBar bar = app.Host.Find<ScrollBar>("parts list scroll");
        float start = View.Owner.Position.X;
        app.Host.Drag(new Vector2(900, 400), new Vector2(500, 400));
        app.Host.Advance(0.5f);
        // Camera travel for the whole bar: a move of 3 at a value of 0.5 gives 6. A bar still at 0
        // raises no exception in this float division, so the next line reports it.
        float range = (View.Owner.Position.X - start) / bar.Value;
        Assert.True(bar.Value > 0);

        float before = bar.Value;
        Vector2 knob = bar.Knob.WorldRect.Centre;
        // The knob travels four fifths of the bar's width. On a bar 500 wide this drag is 100
        // pixels and must add 0.25 to the value.
        app.Host.Drag(knob, knob + new Vector2(0.25f * 0.8f * bar.WorldRect.Width, 0));
        app.Host.Advance(0.5f);
        Assert.Equal(before + 0.25f, bar.Value, 0.02f);
        Assert.Equal(start + (range * bar.Value), View.Owner.Position.X, 0.01f);

        float left = View.Owner.Position.X;
        app.Click("parts list back");
        app.Host.AdvanceUntil(() => app.Host.CanClick("path 0"));
        Assert.Empty(Bricks);
        Show(app);
        Assert.Equal(left, View.Owner.Position.X);
    }

    [Fact]
    public void TheWheelScrolls()
    {
        using ExperienceHost app = Open(DemoProducts.Station);
        app.Host.TurnWheel(new Vector2(640, 400), -2);
        Assert.True(app.Host.Find<ScrollBar>("parts list scroll").Value > 0);
    }

    [Fact]
    public void AListNarrowerThanTheViewStandsStill()
    {
        using ExperienceHost app = Open(DemoProducts.Lander);
        float start = View.Owner.Position.X;
        // Puts the far limit 5 to the left of the start, so there is no room to scroll; drags
        // either way must then leave camera and bar exactly where they were.
        Scene.FindFirst<ElementListScroller>()!.Setup(start, start - 5, View.Owner);
        foreach (float pixels in new[] { -200, 200 })
        {
            app.Host.Drag(new Vector2(640, 400), new Vector2(640 + pixels, 400));
            Assert.Equal(start, View.Owner.Position.X);
            Assert.Equal(0, app.Host.Find<ScrollBar>("parts list scroll").Value);
        }
    }

    private static ExperienceHost Open(string product)
    {
        var app = ExperienceHost.Start();
        app.OpenProduct(product);
        Show(app);
        return app;
    }

    private static void Show(ExperienceHost app)
    {
        app.Click("parts list");
        // Waits for the bricks as well as the button, since callers read Bricks straight away.
        app.Host.AdvanceUntil(() => app.Host.CanClick("parts list back") && Bricks.Count > 0);
    }
}
