/*
 * Builds the object tree of the loading screen and wires its parts into a LoadingScreen component.
 * Build creates the canvas first, catching the parts it needs through As, then attaches the
 * screen, and last adds the two animators that depend on parts made before. Logo and Bricks supply
 * the emblem and the rows of bricks. The canvas is returned inactive, and the screen's show
 * methods switch it on.
 */
using Farwind.Platform.Physics;

namespace MEVRA;

/// <summary>The loading screen: a rocket in the night, or a cover in the pale sky, above a row of bricks.</summary>
public static class LoadingScreenLayout
{
    /// <summary>The cards' canvas shares it, so that a cover keeps its size as it leaves its card.</summary>
    public static readonly Vector2 Resolution = new(2731, 1536);

    /// <summary>Units of this canvas to one of the theme's.</summary>
    public const float UnitScale = 1536 / 1080f;

    /// <summary>
    /// The distance from one brick to the next. The picture itself is 8 narrower, 124, which leaves
    /// the gap.
    /// </summary>
    private const float BrickWidth = 132;

    private static readonly TextStyle s_wordmark = new(220, Palette.Text) { Font = Font.Black };

    /// <summary>The screen's object is a hidden canvas.</summary>
    public static LoadingScreen Build()
    {
        // Two rows with the same positions, so that each filled brick lies exactly over its empty
        // one. Only the filled row is handed to the progress graph.
        Picture[] empty = Bricks();
        Picture[] filled = Bricks();
        var collider = new MEVRAImageController();
        // Parts that show only at times start inactive here, and LoadingScreen switches them on.
        // The progress object is one of them, so the screen's OnFrame does nothing until
        // ShowLoadingScreen has run.
        Canvas canvas = new Canvas("loading screen", InstructionsTheme.Order.Loading)
        {
            new Picture(Texture.White, PictureFit.Cover).Named("loading background").Fill().Inactive().As(out Picture background),
            new Picture("art/loading/night", PictureFit.Cover).Named("starting background").Fill().Inactive().As(out Picture night),
            new Element("logo") { Logo(out PanelGroup logoGroup).As(out Element logo) }.Fill().Inactive().As(out Element product),
            new Element("kick-off zone").Sized(1700, 1000).With(new ContactBox { IsTrigger = true }, collider),

            // Above the cards, so that it is seen to land on its own.
            new Canvas("flight", InstructionsTheme.Order.PathCards + 1)
            {
                new Picture().Named("flying cover").PassThrough().Inactive().As(out Picture cover),
            },
            new Element("loading bar")
            {
                new Element("bricks").Containing([.. empty, .. filled]).As(out Element bar),
            }.Inactive().As(out Element slider),
            new SceneObject("progress") { LoadingGraphs.Progress(filled).As(out Animator progress) }.Inactive(),
            new Element("safe area")
            {
                new IconButton("loading back", Icons.Back, style: InstructionsTheme.PlainButton)
                    .Pin(Anchor.TopLeft, InstructionsTheme.Margin * UnitScale, InstructionsTheme.Margin * UnitScale)
                    .Inactive().As(out IconButton back),
            }.Fill().As(out Element safeArea),
        }.Inactive();
        canvas.Scaler.ReferenceResolution = Resolution;
        // The button's size comes from the theme's units, so it is scaled by about 1.42 to fit
        // this canvas. Its margins are multiplied by the same factor above.
        back.LocalScale = new Vector3(UnitScale);

        // The screen gets this list while it is still empty and sees the animators added below.
        // They cannot come first, because the bar's graph needs the screen's PreloadingDone.
        List<Animator> animators = [];
        LoadingScreen screen = canvas.Attach(new LoadingScreen
        {
            startingBackgroundImage = night,
            loadingBackgroundImage = background,
            productImage = product,
            pelloCollider = collider,
            loadPathImage = cover,
            progressSlider = slider,
            loadingAnimators = animators,
            loadingProgressAnimator = progress,
            backButton = back,
            canvasHelper = canvas.Attach(new CanvasHelper { safeAreaTransformArray = [safeArea] }),
            emptyBricksImages = empty,
            filledBricksImages = filled,
            pathImageScreenResScaleFactor = 0.7f,
            loadingProgressBarZobriPos = -560,
            loadingProgressBarPos = -650,
        });
        animators.Add(logo.Attach(LoadingGraphs.Logo(logo, logoGroup)));
        animators.Add(bar.Attach(LoadingGraphs.Bar(bar, screen.PreloadingDone)));
        screen.SetLoadingBricksColors(FranchiseData.Shared.GetLoadingBarEmptyColor(), FranchiseData.Shared.GetLoadingBarFullColor());
        return screen;
    }

    /// <summary>
    /// The group is created in the last call of the chain and goes out to Build, which passes it to
    /// the logo's graph together with the logo.
    /// </summary>
    private static Element Logo(out PanelGroup group) => new Element("emblem")
    {
        new Picture("art/space/earth").Sized(600).At(0, 250),
        new Picture("art/space/moon").Sized(150).At(-430, 500),
        new Element("rocket")
        {
            new Picture("art/space/flame").Sized(150, 338).At(0, -425),
            new Picture("art/space/rocket").Sized(300, 600),
        }.At(150, 330).Turned(-48),
        new Label(AppRun.ProductName, s_wordmark).At(0, -240),
    }.With(group = new PanelGroup());

    /// <summary>
    /// Centres the row on its parent: with ten stages the middle index is 4.5, so the first brick
    /// is at -4.5 * 132 = -594 and the last at 594. Taking the count from Stages keeps the row in
    /// step with the stages that OnFrame plays.
    /// </summary>
    private static Picture[] Bricks() =>
    [
        .. Enumerable.Range(0, LoadingScreen.Stages).Select(index => new Picture("art/loading/brick")
            .Sized(BrickWidth - 8, BrickWidth * 0.75f)
            .At((index - ((LoadingScreen.Stages - 1) / 2f)) * BrickWidth, 0)),
    ];
}
