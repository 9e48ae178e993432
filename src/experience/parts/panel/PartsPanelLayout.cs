/*
 * Assembles the parts panel from three roots: a scene object with the camera and its components, a
 * canvas behind the parts and a canvas over them. Build makes the camera first because the
 * background canvas is drawn through it, then the two canvases, because the manager and the
 * camera's components take their button and images by reference. Once running, PartsPanelCard
 * keeps those flat pieces on the camera's viewport. BuildHandle is called separately and gets no
 * reference to the panel; the two meet through the CollapseController link, which the handle sets
 * and the manager holds.
 */
namespace MEVRA;

/// <param name="Group">Takes the panel's touches.</param>
/// <param name="BackgroundGroup">Holds the card behind the parts.</param>
public sealed record PartsPanel(SceneObject[] Roots, EopManager Manager, PanelGroup Group, PanelGroup BackgroundGroup);

/// <summary>The parts panel: a card in the top left corner, drawn by a camera of its own, and the handle beside it.</summary>
public static class PartsPanelLayout
{
    /// <summary>
    /// Sizes here are in units of which the screen's height has 1080, whatever its pixels. Build
    /// turns them into pixels where a camera setting needs them.
    /// </summary>
    private const float ScreenHeight = 1080;
    private const float HandleWidth = 112;

    /// <summary>The tab that shows; a finger wants it well above the smallest target of 72.</summary>
    private static readonly Vector2 s_tabSize = new(HandleWidth - 16, 144);

    /// <summary>
    /// In units. On a 1920 by 1080 screen the viewport becomes 504 / 1920 = 0.2625 of the width and
    /// 368 / 1080, about 0.34, of the height.
    /// </summary>
    private static readonly Vector2 s_largestCard = new(504, 368);

    public static PartsPanel Build()
    {
        // A screen 2160 pixels high gives 2 pixels to the unit, so the card takes the same share
        // of the height at any resolution.
        float pixelsPerUnit = Display.Height / ScreenHeight;
        var camera = new Camera
        {
            Orthographic = true,
            Order = 1,
            FarClip = 500,
            Viewport = new Rect(Vector2.Zero, s_largestCard * pixelsPerUnit / Display.Size),
        };

        var background = new Canvas("parts panel card")
        {
            new Panel(InstructionsTheme.Lip, InstructionsTheme.Radius).PassThrough().As(out Panel lip),
            new Panel(InstructionsTheme.Tray).PassThrough().As(out Panel face),
            new PanelGroup().As(out PanelGroup backgroundGroup),
        };
        (background.Camera, background.IsBehindScene, background.Layer) = (camera, true, RenderingLayers.EOP_LAYER);
        // PartsPanelCard writes this scaler's FixedFactor when it starts, taking it from the
        // overlay's scale, so that lip and face match the button in front of them.
        background.Scaler.Enabled = false;

        var overlay = new Canvas("parts panel overlay", InstructionsTheme.Order.PartsPanel)
        {
            new Button("parts panel") { ShowsState = false }
                .With(new SceneObjectLinkSetter(ScreenLinks.PartsPanelFrame)).Clipped().As(out Button button),
            new PanelGroup().As(out PanelGroup group),
            new DeactivateObject(),
        };

        // Needs the overlay, the button and the face, so it comes after both canvases; it must
        // exist before the scene object below, which holds it as a component.
        var manager = new EopManager
        {
            eopCanvas = overlay,
            eopButton = button,
            backgroundEOPImage = face,
            eopCollapseControllerLink = ScreenLinks.CollapseController,
            franchiseData = FranchiseData.Shared,
            smallEOPAlpha = 255,
            colorDarkenOffset = 2,
            fadeUICanvasGroupsLinks = [new(ScreenLinks.TopControls, true, true), new(ScreenLinks.SliderControls, true, true)],
        };
        // Starts inactive. The components share the camera, light, lip, face and button made
        // above, so replacing one of those means passing the new one to every component that takes
        // it.
        SceneObject eye = new SceneObject("Eop")
        {
            camera,
            StepViewLayout.BuildLight(out Light light),
            manager,
            new EopCamera
            {
                fullscreenEOPRect = new Rect(0, 0, 1, 1),
                fullscreenCanvasGroup = ScreenLinks.ScreenGroup,
                outlineImage = lip,
                smallEOPRectMarginOffset = 2 * InstructionsTheme.Margin * pixelsPerUnit,
                marginPhone = 0.22f,
                marginTablet = 0.3f,
                minCameraSize = 1.5f,
                relativeFontsSizePhone = 0.22f,
            }.As(out EopCamera panelCamera),
            new EopRenderingCamera { priority = ViewOrder.PartsPanel, defaultLight = light },
            new EopCreator
            {
                stepBrickEopTemplate = PartCopyLayout.CopyView,
                eopStickerLayerTemplate = PartCopyLayout.StickerBacking,
                stickerEopMaterial = new Material(Shader.Get("Unlit/Sticker")),
            },
            new EopCounterTextManager { counterText2DTemplate = PartCopyLayout.FlatCount, counterText2DParent = button },
            new PartsPanelCard { Camera = camera, Front = button, Face = face, Lip = lip },
        }.Inactive();

        // A finger on a part turns it, and must not reach the button that closes the panel.
        overlay.Shield = point => panelCamera.Pick(point) is not null;
        return new PartsPanel([eye, background, overlay], manager, group, backgroundGroup);
    }

    /// <param name="canvasRect">An element that covers the screen.</param>
    public static Element BuildHandle(Element canvasRect)
    {
        // The button is 112 wide and the visible tab 112 - 16 = 96, so touches just beside the tab
        // still count.
        var button = new Button("parts handle")
        {
            new Panel(InstructionsTheme.Card with { Radius = 24 })
            {
                // The two arrows lie on the same spot and differ in alpha: the handle starts with
                // the minimise arrow opaque and the expand arrow clear. EopHideButton gets both.
                Arrow(Icons.Back, alpha: 1).As(out Picture minimise),
                Arrow(Icons.Forward, alpha: 0).As(out Picture expand),
            }.Sized(s_tabSize.X, s_tabSize.Y).At(0, 4).As(out Panel tab),
            new EopHideButton { buttonImageMinimize = minimise, buttonImageExpand = expand },
            new SceneObjectLinkSetter(ScreenLinks.CollapseButton),
        };

        // Only the width is set here. The controller gets the full-screen element, the tab and the
        // button, and the link setter makes it reachable for the panel's manager.
        return new Element("parts panel handle")
        {
            button.Fill(),
            new EopCollapseController { parentCanvasRect = canvasRect, panelImage = tab, hideShowButton = button },
            new SceneObjectLinkSetter(ScreenLinks.CollapseController),
        }.Pin(Anchor.TopLeft).Wide(HandleWidth);

        static Picture Arrow(Artwork icon, float alpha) => new Picture(icon).Sized(64).Tinted(InstructionsTheme.Ink.WithAlpha(alpha));
    }
}
