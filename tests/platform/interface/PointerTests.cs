/*
 * Checks which object a pointer or key reaches and which listeners then hear of it. Elements not
 * placed otherwise sit 100 by 100 in the middle of the canvas, so a click at s_middle falls on a
 * whole stack of them, and order, masks and settings decide the outcome. Buttons and Watcher
 * components write to Heard, and an AssertHeard without arguments means that nothing was reached.
 */
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;

namespace Farwind.Platform.Tests;

public sealed class PointerTests : InterfaceTest
{
    private static readonly Vector2 s_middle = new(640, 360);

    [Fact]
    public void EventsRiseToTheFirstEnabledHandlerAndReachAllOnThatObject()
    {
        // The press lands on the clear panel, whose watcher is off, and rises to inner. Both
        // watchers there hear it, and outer hears nothing.
        Show(new Button("outer", Hear("outer"))
        {
            new Button("inner", Hear("click"))
            {
                new Watcher("a", Heard),
                new Watcher("b", Heard),
                new Panel(Colour.Clear) { new Watcher("off", Heard) { Enabled = false } },
            },
        });

        Host.Click(s_middle);
        AssertHeard("a down", "b down", "a up", "b up", "click");

        // The release at (960, 540) is outside the button: the pressed object still gets its up
        // event, but no click follows.
        Host.Drag(s_middle, s_middle * 1.5f);
        AssertHeard("a down", "b down", "a up", "b up");
    }

    /// <summary>
    /// Two covers miss the middle through their masks. The first is clipped to x 890 to 990. The
    /// round one spans 620 to 1220 by 340 to 940, so its square holds (640, 360), but that point is
    /// 396 from the centre, beyond the radius of 300.
    /// </summary>
    [Fact]
    public void WhatCoversAButtonDecidesWhetherItIsReached()
    {
        Button button = Show(new Button("under", Hear("click")));
        (Element Cover, bool Blocks)[] cases =
        [
            (new Panel(Colour.Clear), true),
            (new Panel(Colour.White) { Enabled = false }, false),
            (new Label("text", Body).Fill(), false),
            (new Panel(Colour.White).With(new PanelGroup { Alpha = 0 }), true),
            (new Element { new PanelGroup { BlocksPointer = false }, new Canvas("lifted", 5) { new Picture() } }, false),
            (new Element { new Picture().Sized(900) }.At(300, 0).Clipped(), false),
            (new Element { new Picture().Fill() }.Sized(600).At(280, 280).Clipped(PanelStyle.Round), false),
            (new Picture { LocalScale = new Vector3(1, 1, 0) }, true),
            (new Picture { LocalScale = Vector3.Zero }, false),
            (new Button("disabled") { Interactable = false }, true),
        ];

        Assert.All(cases, item =>
        {
            Show(item.Cover);
            Host.Click(s_middle);
            // The cover has to go before the next case, which needs the button bare.
            item.Cover.DestroyNow();
            AssertHeard(item.Blocks ? [] : ["click"]);
        });

        Show(new Panel(Colour.Clear).Named("glass").Fill());
        // Clicking a covered element throws, and the message names what is in the way.
        Assert.Contains("glass", Assert.Throws<InvalidOperationException>(() => Host.Click(button)).Message);
    }

    [Fact]
    public void CanvasesAreHitByOrderWithCameraCanvasesBeneath()
    {
        Canvas high = Scene.Add(new Canvas("high", 2) { new Button("a", Hear("high")) });
        Canvas low = Scene.Add(new Canvas("low", 1) { new Button("b", Hear("low")) });
        // Even with order 9, a canvas with a camera comes after the other two.
        Canvas attached = Scene.Add(new Canvas("attached", 9) { new Button("c", Hear("camera")).Fill() });
        attached.Camera = Scene.Create("camera").Attach(new Camera { Viewport = new Rect(0.25f, 0, 0.5f, 1) });

        foreach (Canvas top in new[] { high, low })
        {
            Host.Tap(s_middle);
            top.SetActive(false);
        }

        Host.Tap(s_middle);
        // The viewport spans x 320 to 960, so this tap misses the canvas. The shield then turns
        // away the last tap, which leaves one camera click.
        Host.Tap(new Vector2(100, 360));
        attached.Shield = _ => true;
        Host.Tap(s_middle);
        AssertHeard("high", "low", "camera");
    }

    [Fact]
    public void DroppingListenersSparesTheBoundOnesAndAnErrorSparesTheRest()
    {
        Host.AllowError("broken");
        Button button = Show(new Button("go", Hear("bound")));
        button.Clicked.Add(Hear("dropped"));
        // RemoveAll takes off what Add put on but not the action given to the constructor. The
        // listener that throws next does not keep the later one from running.
        button.Clicked.RemoveAll();
        button.Clicked.Add(() => throw new InvalidOperationException("broken"));
        button.Clicked.Add(Hear("added"));
        Host.Click("go");
        AssertHeard("bound", "added");

        Canvas.Add(new PanelGroup { Interactable = false });
        Host.Click(s_middle);
        AssertHeard();
        Assert.False(Host.CanClick("go"));
    }

    [Fact]
    public void ArrowKeysFollowTheLinksAndEnterOperatesOnlyAVisibleFocus()
    {
        Button first = Show(new Button("first", Hear("first")).At(-200, 0));
        first.Navigation = new Navigation(Right: Show(new Button("second", Hear("second"))));

        Host.Click(first);
        // A click leaves the focus unseen, so Enter does nothing here; otherwise first would be
        // heard twice. The arrow key moves the focus to second and makes it visible for the next
        // Enter.
        Host.Press(Key.Enter);
        Host.Press(Key.Right);
        Host.Press(Key.Enter);
        AssertHeard("first", "second");
    }

    private sealed class Watcher(string name, List<string> heard) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up");
    }
}
