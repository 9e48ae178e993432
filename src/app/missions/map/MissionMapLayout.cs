/*
 * Assembles painting, scenery and mission stops as children of one map element that scrolls inside
 * the page. Each stop carries a MissionStarter, which is handed the shared step player and
 * switches the stop between its locked, open and done looks. The glide component sits on the same
 * map, finds those starters among its children and moves the map, also for the two arrow buttons.
 * It sorts stops by height, so they are offered from the bottom up: index 2, then 0, then 1.
 */
using System.Globalization;
using static Farwind.App.ShellPieces;

namespace Farwind.App;

/// <summary>The missions page: a tall map from the launch site past the Moon to Mars.</summary>
internal static class MissionMapLayout
{
    public static Element Build(FullscreenImage player)
    {
        var glide = new MissionScreenAnimation { firstAnimCurve = Curve.EaseInOut, secondAnimCurve = Curve.Linear };
        var painting = new Picture("art/shell/map");
        // The layout counts in units of a screen 1080 high, so the size is converted to the
        // display's own pixels: at a height of 1440 the artwork is prepared 4/3 as large.
        painting.Artwork!.Prepare(painting.Size * Display.Height / 1080);
        var map = new Element("map")
        {
            painting.Pin(Anchor.Bottom),
            Scenery(),

            // On the painted trail. The lowest is over half a screen up, so that centring it shows nothing below the map.
            Stop(index: 2, Figure("rocket", 310).At(6, 22).Turned(-32), player, x: 130, y: 480),
            Stop(index: 0, Figure("astronaut-waving", 290).At(12, 26), player, x: 250, y: 1640),
            Stop(index: 1, Figure("alien", 270).At(0, 26), player, x: -280, y: 2620),
            glide,
        };
        // The arrows are siblings of the scroll view, not children of the map, so they stay in
        // place while the map moves under them.
        return new Element("missions page")
        {
            new ScrollView("map view", map.DockBottom(painting.Height)) { Elastic = false }.Fill(),
            new IconButton("map up", Icons.Up, glide.GoUp, ShellTheme.Plain).Pin(Anchor.TopRight, ShellTheme.Margin, ShellTheme.Margin),
            new IconButton("map down", Icons.Down, glide.GoDown, ShellTheme.Plain).Pin(Anchor.BottomRight, ShellTheme.Margin, ShellTheme.Margin),
        }.Fill(bottom: ShellTheme.TabBarHeight);
    }

    /// <summary>
    /// Each figure is placed from the map, not from its neighbour, so moving the moon or Mars
    /// leaves whatever stands on it behind.
    /// </summary>
    private static Element[] Scenery() =>
    [
        Put(Figure("tower", 560), -690, 420),
        Put(Figure("rocket", 520), -510, 408),
        Put(Figure("astronaut-waving", 260), -270, 200),
        Put(Drifting("station", 240), 600, 1130).Turned(-14),
        Put(Figure("moon", 780), -470, 1520),
        Put(Figure("lander", 210), -530, 1950).Turned(9),
        Put(Figure("flag", 190), -282, 1910).Turned(-22),
        Put(Figure("mars", 860), 430, 2480),
        Put(Rover(), 330, 2944).Turned(12),
        Put(Figure("crystals", 170), 650, 2860).Turned(-30),
        Put(Drifting("ringed-planet", 300, reach: 8), -560, 3140).Turned(10),
    ];

    private static Picture Rover()
    {
        Picture rover = Figure("rover", 220);
        // The range gives -1, 0 and 1, which puts the wheels at x -88, 0 and 88. They are children
        // of the body, so they turn and move with it.
        rover.Add(Enumerable.Range(-1, 3).Select(axle => Figure("rover-wheel", 66).At(axle * 88, -77)));
        return rover;
    }

    /// <summary>The locked look lies behind the button, which is invisible until the catalogue calls its mission active.</summary>
    private static Element Stop(int index, Picture hero, FullscreenImage player, float x, float y)
    {
        int number = new MissionAlbum(index).DisplayNumber;
        Panel marker = Chip(Icons.Play, Palette.Green, 104).Named("marker").At(128, -104).With(new FloatAround { radius = 8, movSpeed = 1.5f });
        Picture face = new Picture { hero, marker }.Named("face").Fill().PassThrough();
        var starter = new MissionStarter
        {
            index = index,
            unfinishedMissionThumb = "art/shell/mission-open",
            finishedMissionThumb = "art/shell/mission-done",
            fullscreenContainer = player,
            Face = face,
            Marker = marker,
        };
        // The starter has to sit on the button, because it looks for a Button on its own owner.
        // The face is a separate child, so that hiding it uncovers the locked picture while the
        // name plate stays visible.
        var stop = new Element("stop")
        {
            new Picture("art/shell/mission-locked") { new Picture(Icons.Lock).Tinted(ShellTheme.Soft).Sized(128) }.Fill(),
            new Button(FormattableString.Invariant($"mission {number}"), starter.OnMissionClicked) { face, starter }.Fill(),
            new Panel(ShellTheme.Console with { Radius = PanelStyle.Round })
            {
                Text("mission", "Mission", ShellTheme.Heading with { Size = 44 }).Fill(32, 8, 100, 8),
                new Panel(Palette.Yellow, PanelStyle.Round)
                {
                    new Label(number.ToString(CultureInfo.InvariantCulture), ShellTheme.Heading with { Colour = Palette.Ink }),
                }.Sized(72).Pin(Anchor.Right, 12),
            }.Sized(328, 96).At(0, -228),
        };
        return Put(stop.Sized(440), x, y);
    }

    /// <summary>Places an element's centre, measured from the middle of the map's bottom edge.</summary>
    private static T Put<T>(T element, float x, float y)
        where T : Element => element.Pin(Anchor.Bottom).Pivoted(Anchor.Centre).At(x, y);
}
