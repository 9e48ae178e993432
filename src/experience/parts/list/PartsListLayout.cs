/*
 * Builds the parts list screen as two separate roots: a scene tree with a root for the bricks,
 * their camera, light and backdrop, and a canvas with the back button and scroll bar. Build makes
 * the controls first, because the scroller and the list controller in the scene tree are handed
 * references to them. The pieces are wired by variables captured while the trees are put together.
 * The screen starts out of sight, with its cameras disabled and its controls at alpha 0 and closed
 * to input.
 */
namespace MEVRA;

/// <summary>The parts list: columns of bricks on the sky, with a back button and a scroll bar along the bottom.</summary>
public static class PartsListLayout
{
    /// <summary>Half the height of the view, in world units.</summary>
    private const float ViewSize = 8;
    /// <summary>
    /// Far clip distance of the camera; the sky sits one unit nearer, at 199, so that it lies
    /// behind the bricks without being clipped away.
    /// </summary>
    private const float ViewDepth = 200;

    /// <summary>Its knob is as thick as the bar, and must make a target for a finger.</summary>
    private const float ScrollBarThickness = 72;

    private static readonly Template<ElementInfo> s_label = new(() => new SceneObject("label")
    {
        new SceneObject("count") { new WorldLabel(fontSize: 0.7f, colour: InstructionsTheme.Ink) { Align = Anchor.TopLeft, Detail = 64 }.As(out WorldLabel count) },
        new SceneObject("item number") { LocalPosition = new Vector3(0, -0.78f, 0) }.With(
            new WorldLabel(fontSize: 0.46f, colour: InstructionsTheme.SoftInk) { Align = Anchor.TopLeft, Font = Font.Bold, Detail = 42 }
                .As(out WorldLabel itemNumber)),
    }.Attach(new ElementInfo { count = count, sap = itemNumber }));

    public static SceneObject[] Build()
    {
        const float margin = InstructionsTheme.Margin;
        // Serves as the height of the scroll area and, with the margin added, as the bar's left
        // offset, which keeps the bar clear of the back button.
        float buttonSize = InstructionsTheme.PlainButton.Height;
        var controls = new Canvas("parts list controls", InstructionsTheme.Order.PartsList)
        {
            new IconButton("parts list back", Icons.Back, style: InstructionsTheme.PlainButton)
                .Pin(Anchor.BottomLeft, margin, margin).As(out IconButton back),
            new Element("scroll area")
            {
                new ScrollBar("parts list scroll", style: InstructionsTheme.Track with { Thickness = ScrollBarThickness })
                    .Fill(left: buttonSize + margin).As(out ScrollBar scrollBar),
            }.DockBottom(buttonSize, margin, margin).As(out Element scrollArea),
            new PanelGroup { Alpha = 0, Interactable = false, BlocksPointer = false },
        };

        // An orthographic size of 8 shows 16 units of height; the factor 2.02 makes the backdrop
        // 16.16 high and as wide as the display's aspect asks, so 1% spills over and no edge
        // shows. At 1920 by 1080 it is about 28.7 wide against a view of 28.4.
        SceneObject sky = new SceneObject("sky")
        {
            Layer = RenderingLayers.ONBOARDING_LAYER,
            LocalPosition = new Vector3(0, 0, ViewDepth - 1),
            LocalScale = new Vector3(Display.Size / Display.Height * 2.02f * ViewSize, 1),
        }.With(new MeshRenderer(SkyQuad()).As(out MeshRenderer skyRenderer));

        var list = new SceneObject("ElementList")
        {
            new SceneObject("bricks").As(out SceneObject bricks),
            new SceneObject("camera")
            {
                sky,
                StepViewLayout.BuildLight(out Light light),
                new Camera { Enabled = false, Orthographic = true, OrthographicSize = ViewSize, FarClip = ViewDepth },
                new ElementListRenderingCamera
                {
                    Enabled = false,
                    priority = ViewOrder.PartsList,
                    defaultLight = light,
                    backgroundObject = sky,
                    uiRootObject = bricks,
                }.As(out ElementListRenderingCamera view),
            },
            new ElementListScroller { scrollbar = scrollBar },
            new ElementListController
            {
                renderingCamera = view,
                root = bricks,
                backButton = back,
                labelTemplate = s_label,
                backgroundMaterial = new Material(Shader.Get("Unlit/Texture")),
                backgroundRenderer = skyRenderer,
                franchiseData = FranchiseData.Shared,
                scrollBarRect = scrollArea,
                margin = 0.03f,
                minColumnWidth = 3.5f,
                ySpacer = 2.1f,
            },
            new SceneObjectLinkSetter(ScreenLinks.ElementList),
        };
        return [list, controls];
    }

    private static Mesh SkyQuad()
    {
        Mesh quad = Mesh.CreateQuad();
        // Colours blend between the corners, so two of them give a vertical gradient. The test on
        // Y needs a quad centred on its origin.
        quad.Colours = Array.ConvertAll(quad.Vertices.ToArray(), corner => corner.Y > 0 ? InstructionsTheme.Tray.Fill : Palette.SkyBottom);
        return quad;
    }
}
