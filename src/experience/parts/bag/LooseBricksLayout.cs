/*
 * Builds what the pictures of loose bricks need: a rig with camera and light, a card for one
 * picture, and a canvas with a column panel. Rig and Image are templates whose objects are made on
 * demand, while Build makes its canvas at once. Texture and card take their size from the same
 * field, so the picture keeps its proportions.
 */
namespace MEVRA;

/// <summary>The cards beside the bag that show the bricks which lie loose in the box, and the rig that photographs them.</summary>
internal static class LooseBricksLayout
{
    /// <summary>
    /// In layout units, which equal pixels on a display 1080 high.
    /// </summary>
    private static readonly Vector2 s_pictureSize = new(400, 224);

    public static Template<LooseBrickCamera> Rig { get; } = new(() => new SceneObject("LooseBrickCamera")
    {
        new SceneObject("camera") { new Camera { Enabled = false, Orthographic = true, NearClip = 0.01f }.As(out Camera camera) },
        StepViewLayout.BuildLight(out Light light),
    }.Inactive().Attach(new LooseBrickCamera
    {
        looseBrickCamera = camera,
        looseBrickLight = light,

        // Twice the pixels that are shown, which smooths the edges.
        looseBrickRenderTexture = new RenderTexture(Pixels(2 * s_pictureSize.X), Pixels(2 * s_pictureSize.Y), depth: true),
    }));

    public static Template<LooseBrickImage> Image { get; } = new(() => new Panel(InstructionsTheme.Tray with { Lip = InstructionsTheme.Card.Lip })
    {
        new Picture(fit: PictureFit.Stretch).Sized(s_pictureSize.X, s_pictureSize.Y).As(out Picture picture),
    }.Named("loose brick").Sized(s_pictureSize.X + 96, s_pictureSize.Y + 48).Attach(new LooseBrickImage { brickImage = picture }));

    /// <summary>
    /// The canvas comes back inactive and stays hidden until it is activated. The fade curve is at
    /// 0 from 0.4 on, so with the controller's default of 0.7 seconds the panel is gone after 0.28.
    /// </summary>
    public static Canvas Build(SceneObjectLink brickBagLink, out Element panel)
    {
        panel = new Element("loose bricks")
        {
            new ColumnGroup { Gap = 32, Align = Anchor.Centre },
            new PanelGroup { BlocksPointer = false },
            new LooseBrickPanelController
            {
                brickBagLink = brickBagLink,
                fadeAnimationCurve = Curve.Straight((0, 1), (0.4f, 0), (1, 0)),
                looseBrickAreaPhoneMin = new Vector2(0.54f, 0.05f),
                looseBrickAreaPhoneMax = new Vector2(0.86f, 0.95f),
                looseBrickAreaTabletMin = new Vector2(0.5f, 0.05f),
                looseBrickAreaTabletMax = new Vector2(0.86f, 0.95f),
            },
        };
        return new Canvas("loose bricks canvas", InstructionsTheme.Order.LooseBricks) { panel }.Inactive();
    }

    /// <summary>
    /// On a display 2160 high, 800 units become 1600 pixels.
    /// </summary>
    private static int Pixels(float units) => Maths.RoundToInt(units * Display.Height / 1080);
}
