/*
 * Builds the menu button with its three switches and the animators that move them. Build attaches
 * a MoreButtons to the menu element and binds the button's click to it; MoreButtons then drives
 * the graph from MenuGraph through the Menu trigger and the MenuOpen flag. Each switch has two
 * animators made by SwitchGraph, one for the icon and one for knob and track, and ToggleButton
 * sends both the same triggers.
 */
using static MEVRA.InstructionsTheme;

namespace MEVRA;

/// <summary>The menu button and the three switches that drop from it.</summary>
internal static class MenuLayout
{
    private const float SwitchHeight = 104;
    private const float SwitchWidth = 232;
    /// <summary>
    /// The knob is 48 wide in a track of 108 by 64, so moving it 22 either way from the middle
    /// leaves 8 at the end, the same as above and below it.
    /// </summary>
    private const float KnobTravel = 44;

    /// <summary>Its object is as large as the button; the switches hang below and to the right of that.</summary>
    public static MoreButtons Build(out HoldButton hold)
    {
        Element menu = new Element("more settings")
        {
            new Element("switches")
            {
                // Both states use the same artwork here, so the icon's colour, the knob and the
                // track tell them apart.
                Switch("ghost", Icons.Ghost, Icons.Ghost).As(out ToggleButton ghost),
                Switch("sound", Icons.SoundOn, Icons.SoundOff).As(out ToggleButton sound),
                Switch("auto full screen", Icons.Enlarge, Icons.Shrink).As(out ToggleButton fullScreen),
                new PanelGroup().As(out PanelGroup switchesGroup),
            }.Fill().As(out Element switches),
            // An even ring round the face and the lip beneath it.
            new Panel(Colour.White.WithAlpha(0.45f), PanelStyle.Round).Fill(-6, -6, -6, -6 - PlainButton.Face.Lip.Width).PassThrough()
                .As(out Panel highlight),
            new IconButton("menu", Icons.Menu, style: PlainButton) { new HoldButton().As(out hold) }.As(out IconButton button),
        }.Sized(PlainButton.Height);
        // Applies while nothing is stored; the other two switches keep the default of off.
        sound.defaultOn = true;

        MoreButtons more = menu.Attach(new MoreButtons
        {
            moreButton = button,
            moreButtonImage = button.Icon,
            menuOpenSprite = Icons.Up,
            menuClosedSprite = Icons.Menu,
            moreButtonsHighlightImage = highlight,
            animator = menu.Attach(MenuGraph(switches, switchesGroup)),
            ghostViewButton = ghost,
            soundButton = sound,
            alwaysShowEOPButton = fullScreen,
        });
        button.Clicked.Bind(() => more.ToggleOnOff(true));
        return more;
    }

    private static Animator MenuGraph(Element switches, PanelGroup group)
    {
        // Trigger and flag must both hold: the trigger says that something was pressed, the flag
        // which way the graph should go.
        When[] opened = [When.Trigger("Menu"), When.Flag("MenuOpen")];
        When[] closed = [When.Trigger("Menu"), When.Flag("MenuOpen", false)];
        return new Animator(
            new AnimatorState("Closed").Hold(() => Drop(0)).To("Opening", opened),
            new AnimatorState("Opening", 0.25f).Drive(Drop, Ease.Overshoot).To("Closing", closed),
            new AnimatorState("Closing", 0.15f).Drive(Drop, from: 1, to: 0, Ease.In).To("Opening", opened).Then("Closed"));

        void Drop(float t)
        {
            (group.Alpha, group.BlocksPointer) = (t, t > 0.5f);
            // Switch i drops i + 1 rows, so at t = 1 the third lies 3 * (104 + Gap) down, and at t
            // = 0 they all lie in one place. The cast requires each child to be an Element.
            for (int i = 0; i < switches.Children.Count; i++)
            {
                ((Element)switches.Children[i]).At(0, -t * (i + 1) * (SwitchHeight + Gap));
            }
        }
    }

    private static ToggleButton Switch(string name, Artwork onIcon, Artwork offIcon)
    {
        Picture icon = new Picture(offIcon).Sized(64).Pin(Anchor.Left, 24);
        Animator iconGraph = icon.Attach(SwitchGraph(t => (icon.Artwork, icon.Colour) = t > 0.5f ? (onIcon, Ink) : (offIcon, SoftInk)));
        ToggleButton toggle = new ToggleButton(name, Pill) { additionalAnimator = iconGraph }.Containing(
            icon,
            new Panel(Colour.White, PanelStyle.Round) { new Panel(Colour.White, PanelStyle.Round).Sized(48).As(out Panel knob) }
                .Sized(108, 64).Pin(Anchor.Right, 20).As(out Panel track));
        // Added to the button itself, where ToggleButton looks for its own animator; the icon's
        // graph reaches it as additionalAnimator.
        toggle.Add(SwitchGraph(t =>
        {
            knob.At((t - 0.5f) * KnobTravel, 0);
            track.Colour = Colour.Lerp(Lip, Done, t);
        }));
        return toggle.Sized(SwitchWidth, SwitchHeight).Pin(Anchor.TopLeft);
    }

    /// <param name="show">Poses the switch, from 0 for off to 1 for on.</param>
    private static Animator SwitchGraph(Action<float> show) => new(
        new AnimatorState("Unset"),
        new AnimatorState("ButtonOn", 0.15f).FromAny().Drive(show, from: 0, to: 1),
        new AnimatorState("ButtonOff", 0.15f).FromAny().Drive(show, from: 1, to: 0));
}
