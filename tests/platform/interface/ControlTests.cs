/*
 * Works the controls through the host as a user would, with clicks, drags, the wheel and keys, and
 * checks their state and what they report. Show puts a control on the canvas and runs a frame,
 * callbacks write to Heard, and AssertHeard compares that list and empties it. Points on the
 * screen rest on the default size of 1280 by 720, whose middle is (640, 360). PressWatcher tells
 * when a press reaches an object, and Form is a small immediate-mode window.
 */
using Farwind.Platform.Interface;

namespace Farwind.Platform.Tests;

public sealed class ControlTests : InterfaceTest
{
    [Fact]
    public void PressingASlidersTrackSetsTheValueFirstAndPressingItsKnobDoesNot()
    {
        Slider slider = Show(new Slider("steps", value => Heard.Add($"value {value}")) { Max = 100, WholeNumbers = true }.Wide(480));
        slider.Add(new PressWatcher(Hear("down")));

        // The middle of the track stands for 50. The slider sets its value before the watcher
        // added to it hears of the press.
        Host.Click(new Vector2(640, 360));
        AssertHeard("value 50", "down");

        Host.Click(new Vector2(670, 360));
        AssertHeard("down");

        // The knob keeps its 30 pixels of distance from the pointer: moving 100 adds 25, at 4
        // pixels a step. If it jumped to the pointer, the value would pass 80.
        Host.Drag(new Vector2(670, 360), new Vector2(770, 300));
        Assert.Equal(75, slider.Value);

        // Lowering the maximum pulls 75 down to 10, and that counts as a change to report.
        slider.Max = 10;
        Assert.Equal("value 10", Heard[^1]);
    }

    [Fact]
    public void AScrollViewFollowsADragGlidesOnAndSwallowsTheClick()
    {
        ScrollView view = ShowList();
        Assert.Equal(1, view.VerticalPosition);
        Host.Click("row 1");
        AssertHeard("row 1");

        Host.Drag("row 2", new Vector2(0, 150));
        float released = view.Content.AnchoredPosition.Y;
        // The content has followed the 150 pixels of the drag by now, and must glide over 100
        // further by itself.
        Host.Advance(3);
        Assert.InRange(released, 140, 180);
        Assert.True(view.Content.AnchoredPosition.Y > released + 100);
        Assert.False(Host.CanClick("row 0"));
        AssertHeard();
    }

    [Fact]
    public void AScrollViewKeepsToItsEndsAndInStepWithItsBar()
    {
        ScrollBar bar = Show(new ScrollBar("bar", vertical: true).At(400, 0));
        ScrollView view = ShowList().Following(bar);

        Host.Drag("row 0", new Vector2(0, -200));
        // Pulled 200 past its top, the content gives way by less than that, and then springs back
        // to 0.
        Assert.InRange(view.Content.AnchoredPosition.Y, -150, -20);
        Host.Advance(2);
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.1);

        Host.TurnWheel(new Vector2(640, 360), -2);
        Host.Advance(1);
        // The knob's share of 0.2 means 400 of 2000, or 100 for each of the twenty rows. Two
        // notches cover 0.2 of the remaining 1600, which is 320.
        Assert.Equal(0.8, bar.Value, 0.001);
        Assert.Equal(0.2, bar.KnobShare, 0.001);

        Host.Drag("bar/knob", new Vector2(0, -500));
        Assert.True(Host.CanClick("row 19"));

        view.Enabled = false;
        Host.Drag("row 19", new Vector2(0, -200));
        Assert.Equal(0, view.VerticalPosition, 0.001);
    }

    [Fact]
    public void AFieldEditsWholeCharactersAtItsCaretAndReportsOnlyRealChanges()
    {
        InputField field = Show(new InputField("name") { CharacterLimit = 6 });
        field.Selected.Add(_ => Heard.Add("selected"));
        field.Changed.Add(Heard.Add);
        field.EditEnded.Add(text => Heard.Add($"ended {text}"));

        Host.Type("name", "a🚀b");
        Host.Press(Key.Left);
        // The rocket is two UTF-16 units, and one Backspace must take both.
        Host.Press(Key.Backspace);
        Input.ReadClipboard = () => "1\n2345";
        // The line break is dropped, and with two of the six characters in use only 1234 fits,
        // between a and b.
        Host.Press(Key.Paste);
        // The field is full, and the text assigned next equals its own, so neither step is
        // reported.
        Host.Type("x");
        field.Text = "a1234b";
        Host.Click(new Vector2(10, 10));

        AssertHeard("selected", "a", "a🚀", "a🚀b", "ab", "a1234b", "ended a1234b");
        Assert.False(Input.WantsText);
    }

    [Fact]
    public void AFieldShowsACompositionWithoutTakingItAndCanRefuseLetters()
    {
        InputField field = Show(new InputField("answer"));
        Host.Click("answer");
        Host.Send(new InputEvent.TextComposed("にほ"));
        Assert.Equal(("", "にほ"), (field.Text, field.Label.Text));

        field.IntegersOnly = true;
        // The x is refused, and so is a minus that comes after the 4.
        Host.Type("4x-2");
        Assert.Equal("42", Host.Read("answer"));
    }

    [Fact]
    public void ADropDownOpensOverItsMaskedParentAndClosesOnAChoiceOrOutside()
    {
        Show(new Element { new DropDown("size", ["small", "large"], index => Heard.Add($"chose {index}")) }.Sized(500, 100).Clipped());
        Toggle toggle = Show(new Toggle("sound").Pin(Anchor.TopLeft));

        Host.Click("size");
        Host.Click("large");
        Assert.Equal("large", Host.Read("size"));

        Host.Click("size");
        // The press that closes the list must not work the toggle under the pointer as well.
        Host.Click(toggle.WorldRect.Centre);
        Assert.False(toggle.IsOn || Host.CanClick("small"));
        AssertHeard("chose 1");

        Host.Click("sound");
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void AnImmediateFormKeepsItsTextAndReportsEachClickOnce()
    {
        Form form = Scene.Create("tool").Attach(new Form(Heard));
        Host.Step();
        Host.Type("number", "23");
        Host.Click("Start");
        // The form is drawn again in these frames, and Button must not return the same click
        // twice.
        Host.Step(3);
        AssertHeard("123");

        form.Enabled = false;
        Host.Step();
        Assert.False(Host.CanClick("Start"));
    }

    private ScrollView ShowList() => Show(new ScrollView(
        "list",
        new Column(stretch: true) { Enumerable.Range(0, 20).Select(row => new Button($"row {row}", Hear($"row {row}"))) }).Sized(400));

    private sealed class PressWatcher(Action pressed) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent pointer) => pressed();

        public void OnPointerUp(PointerEvent pointer)
        {
        }
    }

    private sealed class Form(List<string> started) : ImmediateGui
    {
        private string _number = "1";

        protected override void OnGui()
        {
            // The edited text comes back as the result and has to be kept for the next frame, or
            // typing would be lost.
            _number = TextField("number", _number);
            if (Button("Start"))
            {
                started.Add(_number);
            }
        }
    }
}
