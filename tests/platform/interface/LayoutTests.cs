/*
 * Checks where layout puts elements, as rectangles of x, y, width and height measured from the
 * lower left corner of a 1280 by 720 canvas. An element starts out 100 by 100 in the middle of its
 * parent. Plain placement can be read at once, whereas groups and fitters act in the frame run by
 * Show or Host.Step, or on RefreshLayout.
 */
using Farwind.Platform.Interface;

namespace Farwind.Platform.Tests;

public sealed class LayoutTests : InterfaceTest
{
    /// <summary>
    /// DockTop, for example, gives y = 720 - 10 - 50 = 660 and a width of 1280 - 2 * 20 = 1240. In
    /// the last case the new pivot leaves the box where it is, with its corner at (620, 350), and
    /// the quarter turn about that corner swings it to x 600 to 620.
    /// </summary>
    [Fact]
    public void PlacementWordsGiveTheirRectanglesAtOnceEvenWhileInactive()
    {
        (Element Element, Rect Expected)[] cases =
        [
            (new Element(), new(590, 310, 100, 100)),
            (new Element().Fill(10), new(10, 10, 1260, 700)),
            (new Element().Fill(top: 20, left: 80), new(80, 0, 1200, 700)),
            (new Element().Sized(40, 20).Pin(Anchor.TopRight, 8, 16), new(1232, 684, 40, 20)),
            (new Element().Pin(Anchor.Bottom, -40, 16).Sized(40), new(580, 16, 40, 40)),
            (new Element().DockTop(50, offset: 10, inset: 20), new(20, 660, 1240, 50)),
            (new Element().DockRight(50), new(1230, 0, 50, 720)),
            (new Element().Fill().Wide(80), new(600, 0, 80, 720)),
            (new Element().Sized(40, 20).Pivoted(Anchor.BottomLeft).Turned(90), new(600, 350, 20, 40)),
        ];
        // No frame follows and the parent is inactive, so WorldRect has to be worked out on
        // demand.
        Canvas.Add(new Element { cases.Select(item => item.Element) }.Fill().Inactive());

        Assert.All(cases, item => AssertRect(item.Expected, item.Element));
    }

    [Fact]
    public void WorldPositionsArePixelsAtAnyCanvasScale()
    {
        Element corner = Show(new Element().Sized(300).Pin(Anchor.TopLeft));
        // A unit is now 2/3 of a pixel: 300 units cover 200, and the x of 100 set below reads back
        // as 150.
        Canvas.Scaler.Enabled = true;
        AssertRect(new(0, 520, 200, 200), corner);

        corner.Position = new Vector3(100, 620, 0);
        Assert.True(Vector2.Distance(new(150, -150), corner.AnchoredPosition) < 0.01f);

        // A change of parent must leave the element where it is on the screen.
        corner.SetParent(Show(new Element().Sized(50).Pin(Anchor.BottomRight)));
        AssertRect(new(100, 420, 200, 200), corner);
    }

    [Fact]
    public void GroupsHugShareSpareRoomAndSkipWhatIsHiddenOrFloating()
    {
        // Two children count: 5 + 40 + 10 + 60 + 5 = 120 wide, and 40 + 2 * 5 = 50 high.
        Row row = Show(new Row(gap: 10, padding: 5)
        {
            new Element().Fill().Floating(),
            new Element().Sized(40, 20).As(out Element first),
            new Element().Inactive(),
            new Element().Sized(60, 40).Flexible().As(out Element second),
        }.Pin(Anchor.BottomLeft));
        AssertRect(new(0, 0, 120, 50), row);
        AssertRect(new(5, 15, 40, 20), first);

        // The spare 300 - 120 = 180 goes to the flexible child, which grows from 60 to 240.
        row.Wide(300).RefreshLayout();
        AssertRect(new(55, 5, 240, 40), second);

        row.Group.Enabled = false;
        first.Position = new Vector3(500, 500, 0);
        Host.Step();
        AssertRect(new(480, 490, 40, 20), first);

        // One cell of 200 fits across 300, so the two stack and the row shrinks to 20 high, which
        // puts the second at y = 0.
        row.Add(new GridGroup { CellSize = new(200, 10), Align = Anchor.TopLeft });
        Host.Step();
        AssertRect(new(0, 0, 200, 10), second);
    }

    [Fact]
    public void AColumnWrapsItsLabelAndGrowsInOnePass()
    {
        Column column = Show(new Column { new Label("one two three four five six", Body).As(out Label label), new Element() }.Wide(100));

        Assert.Equal(3, label.LineCount);
        // Three lines of 24 and the plain element's 100.
        Assert.Equal(172, column.Height, 0.01);
    }

    [Fact]
    public void FittersWorkOnlyWhileEnabled()
    {
        var fitter = new SizeFitter();
        Label label = Show(new Label("a\nb", Body).Sized(100).With(fitter));
        fitter.Enabled = false;
        label.Text = "";
        Host.Step();
        // The two old lines of 24 remain, as the disabled fitter ignores the empty text.
        Assert.Equal(48, label.Height, 0.01);

        AssertRect(new(280, 0, 720, 720), Show(new Element { new AspectFitter(1) }));
    }
}
