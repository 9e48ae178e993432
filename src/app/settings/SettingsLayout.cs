/*
 * Builds the settings page from two consoles of the same size and place: the main one, and the
 * grown-ups' one, which starts inactive. The rows call the settings manager, which opens the
 * second console once the parental gate reports a parent, and closes it again on the back key or
 * when the page is enabled. The sound row works without the manager, through a component on its
 * switch.
 */
using static Farwind.App.ShellPieces;

namespace Farwind.App;

/// <summary>The settings page: a console beside Nova's space walk.</summary>
internal static class SettingsLayout
{
    private const float RowHeight = 144;

    public static Element Build(MissionPhotoDeleteConfirmation dialog)
    {
        Element main = Console("main settings", Icons.Settings, Palette.Green, "settings", "Settings");
        Element adult = Console("adult settings", Icons.Shield, Palette.Yellow, "grownUps", "Grown-ups");
        // Made before the manager, which keeps it to hide it where the region is China. As it
        // takes the last row, hiding it leaves no gap between the others.
        TextButton reset = Captioned(
            "reset progress", "deleteAll", "Delete all progress", SettingsManager.OnDeleteMissionsRequest, ShellTheme.Danger, Icons.Trash);
        var manager = new SettingsManager { mainSettingsPanel = main, adultPanel = adult, confirmPanel = dialog, resetProgressButton = reset };

        main.Add(InRow(0, SoundRow()));
        main.Add(InRow(1, Captioned("grown-ups", "forGrownUps", "For grown-ups", manager.OnAdultsPressed, ShellTheme.Action, Icons.Lock)));
        adult.Add(InRow(0, Captioned("legal", "legal", "Legal information", SettingsManager.OpenLegalTexts, ShellTheme.Plain, Icons.Document)));
        adult.Add(InRow(1, reset));
        adult.Add(new IconButton("close grown-ups", Icons.Close, () => adult.SetActive(false), ShellTheme.Plain).Pin(Anchor.TopRight, 48, 48));

        return new Element("settings page")
        {
            Backdrop("orbit-night"),
            Figure("moon", 130).Pin(Anchor.TopRight, 660, 70),
            Drifting("station", 190, reach: 8).Pin(Anchor.TopRight, 32, 110).Turned(-12),
            Drifting("astronaut-waving", 480, reach: 20).Pin(Anchor.Right, 330, 20).Turned(10),
            main,
            adult.Inactive(),
            manager,
        }.Fill();
    }

    private static Panel Console(string name, Artwork icon, Colour colour, string key, string english) =>
        new Panel(ShellTheme.Console with { Radius = 48 }) { Header(icon, colour, key, english).Wide(760) }
            .Named(name).Sized(968, 624).Pin(Anchor.Left, 120, ShellTheme.TabBarHeight / 2);

    /// <summary>
    /// Row 0 starts at 216 and row 1 at 216 + 200 = 416, ending at 560 within the console's height
    /// of 624. A third row would start at 616 and run out of it.
    /// </summary>
    private static Element InRow(int row, Element element) => element.DockTop(RowHeight, offset: 216 + (row * (RowHeight + 56)), inset: 48);

    private static Panel SoundRow()
    {
        // The knob moves 48 to either side of the middle. Its edge then reaches 48 + 44 = 92 of
        // the switch's half width of 100, leaving 8, the same as above and below it. Change these
        // sizes together with the travel.
        Picture knob = new Picture().Named("knob").Sized(88);
        return new Panel(ShellTheme.Well with { Radius = PanelStyle.Round })
        {
            new Picture(Icons.Music).Tinted(Palette.Cyan).Sized(72).Pin(Anchor.Left, 48),
            Text("sound", "Sound", ShellTheme.Heading).Aligned(Anchor.Left).Fill(left: 144, right: 260),
            new PanelButton("sound switch", ShellTheme.SwitchOn)
            {
                knob,
                new SettingsButtonSound
                {
                    mixerMaster = ShellAudio.Mixer,
                    soundToggle = knob,
                    soundOn = "art/shell/sound-on",
                    soundOff = "art/shell/sound-off",
                },
            }.Sized(200, 104).Pin(Anchor.Right, 24),
        };
    }
}
