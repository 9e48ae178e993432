/*
 * Builds the step player's object tree and hands its panels to a FullscreenImage, which shows and
 * hides them by their roots. The constructor creates the panels first and the player from them;
 * Build then hangs both, with the backdrop and close button, under one inactive object. Buttons
 * inside the panels call back into the player, so control returns there after each tap. The player
 * also climbs from some labels and pictures to their parents, which makes the nesting here part of
 * the contract between the two.
 */
using static Farwind.App.ShellPieces;

namespace Farwind.App;

/// <summary>The step player's panels. The notice has no step to go back to; going back from the badge would count the run twice.</summary>
internal sealed class StepPlayerLayout
{
    private const float Margin = ShellTheme.Margin;
    private static readonly Vector2 s_frame = new(1920, 1080);

    private readonly FullscreenImage _player;

    private StepPlayerLayout()
    {
        // The panels are built before the field is assigned, so their buttons reach the player
        // through lambdas that read the field only when tapped. A direct method reference would
        // meet null here.
        _player = new FullscreenImage
        {
            intermediaryNotice = Notice("notice", badge: null),
            intermediaryNoticeCompleted = Notice("completed notice", new Picture()),
            panelImage = Story(),
            panelEnlargedBadge = Badge(),
            CameraWait = CameraWait(),
            panelWithCameraView = Camera(
                "live view", new IconButton("shutter", Icons.Camera, () => _player!.onTakePhotoPressed(), ShellTheme.Action).Sized(160)),
            panelWithPhotoPreview = Camera(
                "photo preview", Captioned("save photo", "save", "Save", () => _player!.SavePhoto(), ShellTheme.Go, Icons.Check).Sized(480, 128)),
            nextButtonArrow = "art/shell/next-arrow",
            nextButtonArrowPressed = "art/shell/next-arrow-pressed",
            nextButtonCheckmark = "art/shell/next-check",
            nextButtonCheckmarkPressed = "art/shell/next-check-pressed",
        };
    }

    /// <summary>The player's object starts inactive.</summary>
    public static FullscreenImage Build()
    {
        FullscreenImage player = new StepPlayerLayout()._player;
        // Adding the player makes this element its owner, so opening and closing a mission
        // switches the whole tree on and off.
        new Element("step player")
        {
            Backdrop("orbit-night"),
            new Element("frame")
            {
                player.intermediaryNotice.Root,
                player.intermediaryNoticeCompleted.Root,
                player.panelImage.Root,
                player.CameraWait,
                player.panelWithCameraView.Root,
                player.panelWithPhotoPreview.Root,
                player.panelEnlargedBadge.Root,
                new ScaleWithAspectRatio(),
            }.Sized(s_frame.X, s_frame.Y),
            new IconButton("close mission", Icons.Close, player.onClosePressed, ShellTheme.Plain).Pin(Anchor.TopRight, Margin, Margin),
            player,
        }.Fill().Inactive();
        return player;
    }

    /// <summary>
    /// Hidden at first, so that showing the part later enables what is inside it; the fanfare and
    /// the typewriter start at that moment.
    /// </summary>
    private static Element Part(string name) => new Element(name).Fill().Inactive();

    /// <summary>Reaches past the frame, for windows of another shape and for pictures that leave part of it bare.</summary>
    private static Panel Matte() => new Panel(ShellTheme.Deep).Fill(-s_frame.X);

    private static PicturePanel Badge()
    {
        // The player moves this picture and the badge but passes no new height for either, so the
        // sizes given here are the ones seen.
        Picture background = new Picture().Sized(s_frame.X, s_frame.Y);
        Picture badge = new Picture().Named("badge").Sized(600).With(new Fanfare());
        Label text = new Label("", ShellTheme.Heading).Named("praise").Fitted().Fill();
        Element root = Part("badge screen").Containing(
            Matte(),
            background,
            new ParticleView("confetti", ShellTheme.Confetti),
            badge,
            new Panel(ShellTheme.Praise) { new Element("padding") { text }.Fill(40, 16, 40, 16) });
        // The text box is found two parents above the label: the padding, then the praise panel.
        // Another wrapper in between would make the player move and resize the wrong element.
        return new PicturePanel(root, background, text, badge);
    }

    private NoticePanel Notice(string name, Picture? badge)
    {
        Label title = new Label("", ShellTheme.Title).Named("mission title").Fitted();
        Picture preview = new Picture(fit: PictureFit.Cover).Named("preview").Fill();
        var card = new Panel(ShellTheme.Console with { Radius = 56 })
        {
            // The title takes up 16 to 144 from the card's top, and the preview begins at 152,
            // which leaves a gap of 8.
            title.DockTop(128, offset: 16, inset: 48),
            new Panel(ShellTheme.Well with { Radius = 32 }) { preview }.Fill(32, 152, 32, 32).Clipped(),
            new IconButton("start mission", Icons.Play, () => _player.GoToNextStep(), ShellTheme.Action).Sized(320, 152).Pin(Anchor.Bottom, y: -72),
        };
        if (badge is not null)
        {
            // The negative offsets let the badge hang over the card's corner. It is added last,
            // after the preview and the start button.
            card.Add(badge.Named("earned badge").Sized(340).Pin(Anchor.BottomRight, -120, -80).Turned(-10));
        }

        return new NoticePanel(Part(name).Containing(card.Sized(1248, 850).At(0, 36)), title, preview, badge);
    }

    private PicturePanel Story()
    {
        // The player keeps this first size and returns to it before fitting each screen, so its
        // proportions decide how wide a story picture becomes.
        Picture picture = new Picture().Named("story picture").Sized(s_frame.X, s_frame.Y);
        Picture face = new Picture().Fill();
        Label text = new Label("", ShellTheme.Body).Named("story").Aligned(Anchor.TopLeft).With(new TypewriterBehaviour { charDelay = 0.04f });

        // The typewriter sets small type, so its view is magnified.
        ScrollView view = new ScrollView("story view", text).Between(new Vector2(0.3f, 0.32f), new Vector2(0.7f, 0.68f));
        // The view spans 0.4 of the box's width and 0.36 of its height, which magnified by 2.25
        // comes to 0.9 and 0.81, so the enlarged text still fits inside the box.
        view.LocalScale = new Vector3(2.25f);

        // The face must remain a direct child, since the player takes its parent to be the button
        // it positions. The face carries the artwork, so the pressed look has to be swapped there
        // too.
        var next = new Button("next step", () => _player.GoToNextStep()) { face };
        next.SwapTarget = face;
        Element root = Part("picture screen").Containing(
            Matte(), picture, new Panel(ShellTheme.Speech) { view }.Named("text box"), next.Sized(176), Back());
        return new PicturePanel(root, picture, text, face);
    }

    private Element CameraWait() => Part("camera wait").Containing(
        Drifting("astronaut-waving", 520).At(-200, 40).Turned(8),
        new Picture("art/shell/camera").Sized(400, 320).At(220, 100).Turned(-10).With(new FloatAround { radius = 20 }),
        Back());

    private CameraPanel Camera(string name, Button forward)
    {
        // 16:9 holds only until the stream is running; the player then sets the live view's ratio
        // each frame and copies it to the preview. The picture can therefore stretch to its frame
        // without being distorted.
        var fitter = new AspectFitter(16 / 9f);
        Picture view = new Picture(fit: PictureFit.Stretch).Named("camera picture").Fill();
        Element root = Part(name).Containing(
            new Element("room") { new Element("print") { new Panel(ShellTheme.Print).Fill(-16), view, fitter } }.Fill(200, 64, 200, 240),
            forward.Pin(Anchor.Bottom, y: 116 - (forward.Height / 2)),
            Back());
        return new CameraPanel(root, view, fitter);
    }

    private IconButton Back() =>
        new IconButton("previous step", Icons.Back, () => _player.GoToPreviousStep(), ShellTheme.Plain).Sized(128).Pin(Anchor.BottomLeft, 88, 88);
}
