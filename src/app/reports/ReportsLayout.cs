/*
 * Builds the reports tab as a tree of elements and wires its components to one another. The order
 * follows their needs: the manager comes first, then the report that refers to it, then the tiles
 * that refer to the report. The tiles go onto the shelf that the manager already holds. The list
 * page and the report are siblings under one backdrop, and the report, the tiles and the large
 * photo view start inactive.
 */
using static Farwind.App.ShellPieces;

namespace Farwind.App;

/// <summary>The reports tab: the page of tiles, and the report that takes its place.</summary>
internal static class ReportsLayout
{
    private const float Margin = ShellTheme.Margin;

    // In the order of the numbers that the child sees.
    private static readonly int[] s_missions = [2, 0, 1];

    public static Element Build(MissionPhotoDeleteConfirmation dialog)
    {
        // The shelf is still empty here, because a tile needs the report and the report needs this
        // manager. The tiles must be on it before the manager's OnCreated runs, which collects
        // them a single time.
        var manager = new MissionReportManager
        {
            Shelf = new Element("tiles").Pin(Anchor.Left, 32, -64),
            noMissionIndicator = Hint("no reports", Figure("flag", 300), "takeMissionReport", "Finish a mission to get your first report!"),
        };
        MissionReportDetails details = Report(manager, dialog);
        manager.Shelf.Add(s_missions.Select(index => Tile(index, details)));
        Element page = new Element("report list")
        {
            Header(Icons.Camera, Palette.Orange, "reports", "Mission reports"),
            Drifting("astronaut-waving", 420).Pin(Anchor.Right, 90, -40).Turned(8),
            manager.Shelf,
            manager.noMissionIndicator,
            manager,
        }.Fill(bottom: ShellTheme.TabBarHeight);
        return new Element("reports page") { Backdrop("home-night"), page, details.Owner }.Fill();
    }

    /// <summary>
    /// Starts inactive, as the manager activates just the tiles whose mission has a photo. It also
    /// sets their positions, counting from the shelf's left edge to a tile's centre: half a report
    /// width for the first shown, one and a half for the second. The left anchor and centred pivot
    /// here must stay in step with that sum.
    /// </summary>
    private static PanelButton Tile(int index, MissionReportDetails details)
    {
        var report = new MissionReport
        {
            missionIndex = index,
            completeToggle = Chip(Icons.Check, Palette.Green, 96).Pin(Anchor.TopRight, -16, -24),
            missionBadge = new Picture().Named("tile badge").Fill(8),
            reportDetails = details,
        };
        string name = FormattableString.Invariant($"report {new MissionAlbum(index).DisplayNumber}");
        return new PanelButton(name, ShellTheme.Console with { Radius = 40 }, report.OnClick)
        {
            // The title takes the lowest 128 of the tile. The well below leaves that strip free
            // and comes out square: 400 - 16 - 16 = 368 wide and 512 - 16 - 128 = 368 high.
            new Label("", ShellTheme.Heading).Fitted().DockBottom(128, inset: 24),
            new Panel(ShellTheme.Well with { Radius = 26 })
            {
                new Picture(Icons.Trophy).Tinted(Palette.Edge).Sized(200),
                report.missionBadge,
            }.Fill(16, 16, 16, 128),
            report.completeToggle,
            report,
        }.Sized(400, 512).Pin(Anchor.Left).Pivoted(Anchor.Centre).Inactive();
    }

    private static MissionReportDetails Report(MissionReportManager manager, MissionPhotoDeleteConfirmation dialog)
    {
        // Made before the details, because both they and the photo template refer to it. Each
        // photo that the template makes gets this same view and picture, so a single large photo
        // can be open at a time.
        Element largeView = LargeView(out Picture large);
        var details = new MissionReportDetails
        {
            missionPhoto = new(() => Photo(large, largeView)),
            carouselTranform = new Element("photo strip").Pin(Anchor.Left),
            missionBadge = new Picture().Sized(184).Pin(Anchor.TopLeft, Margin - 8, 16),
            largeScreenshotParent = largeView,
            reportText = new Label("", ShellTheme.Title).Named("report title").Fitted().Aligned(Anchor.Left),
            missionManager = manager,
            noPhotoIndicator = Hint(
                "no photos", new Picture("art/shell/camera").Sized(320, 256), "takeMissionImage", "Play the mission again to take a photo!"),
            exitDeleteModeButton = new IconButton("stop deleting", Icons.Check, MissionReportExitDeleteMode.OnClick, ShellTheme.Go)
                .With(new PanelGroup(), new MissionReportExitDeleteMode()).Sized(240, 104).Pin(Anchor.Bottom, y: 40),
            Dialog = dialog,
        };
        // No variable keeps this element. Adding the details to it makes it their Owner, and Build
        // reaches it that way to put it in the page.
        new Element("report")
        {
            // Shows where a badge could not be kept; a badge covers it.
            new Panel(ShellTheme.Well with { Radius = PanelStyle.Round }) { new Picture(Icons.Trophy).Tinted(Palette.Edge).Sized(88) }
                .Named("badge place").Sized(144).Pin(Anchor.TopLeft, Margin + 12, 36),
            details.missionBadge,
            details.reportText.Sized(900, 112).Pin(Anchor.TopLeft, 248, Margin),
            new ScrollView("photos", details.carouselTranform, ScrollAxes.Horizontal).Pivoted(Anchor.Left).Fill(24, 200, 0, 150),
            details.noPhotoIndicator,
            details.exitDeleteModeButton,
            new IconButton("close report", Icons.Close, details.ClosePanel, ShellTheme.Plain).Pin(Anchor.TopRight, Margin, Margin),
            largeView,
            details,
        }.Fill(bottom: ShellTheme.TabBarHeight).Inactive();
        return details;
    }

    // A square picture that covers its rectangle shows the centred square of the photo's shorter side.
    private static Picture Square() => new Picture(fit: PictureFit.Cover).Named("square").Fill(20);

    private static MissionPhoto Photo(Picture large, SceneObject largeView)
    {
        // Button and photo refer to each other, so the button is made first without a handler, and
        // DeletePhoto is bound once the photo exists.
        IconButton delete = new IconButton("delete photo", Icons.Trash, style: ShellTheme.Danger).Pin(Anchor.TopRight, -24, -32).Inactive();
        var photo = new MissionPhoto { image = Square(), largeImage = large, largeImageParent = largeView, deleteButton = delete };
        delete.Clicked.Bind(photo.DeletePhoto);
        new PanelButton("photo", ShellTheme.Print, photo.OnClick)
        {
            photo.image,
            new Panel(Palette.Yellow.WithAlpha(0.85f), 6).Named("tape").Sized(136, 44).Pin(Anchor.Top, y: -20).Turned(3),
            delete,
            photo,
        }.Sized(448).Pin(Anchor.Left).Pivoted(Anchor.Centre);
        return photo;
    }

    private static Panel LargeView(out Picture large)
    {
        large = Square();
        // The veil sits inside the view, so showing or hiding the view also dims or restores the
        // tab bar, which lies outside the report's area. The print of 840 leaves the picture 800
        // after its inset of 20 on each side.
        Panel view = new Panel(ShellTheme.Veil) { new Panel(ShellTheme.Print) { large }.Sized(840), new TabBarVeil() }
            .Named("large photo").Fill().Inactive();
        // Added after the view has been assigned, because the handler captures that variable.
        view.Add(new IconButton("close photo", Icons.Close, () => view.SetActive(false), ShellTheme.Action).Pin(Anchor.TopRight, Margin, Margin));
        return view;
    }

    private static Panel Hint(string name, Picture picture, string key, string english) => new Panel(ShellTheme.Console with { Radius = 48 })
    {
        // Centred 216 from the left, a picture 320 wide spans 56 to 376, which leaves 40 before
        // the text at 416. A wider picture needs a new text inset.
        picture.Pin(Anchor.Left).Pivoted(Anchor.Centre).At(216, 0),
        Text(key, english, ShellTheme.Heading).Aligned(Anchor.Left).Fill(416, 40, 48, 40),
    }.Named(name).Sized(1000, 400).At(0, -24);
}
