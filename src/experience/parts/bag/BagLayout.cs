/*
 * Builds the object tree of the bag scene in code and wires its components together. BuildBag
 * makes the BrickBag that runs the scene, while BuildScene makes the pouch, the number rig, the
 * loose brick panel and the BagScreenController. The two halves meet through s_brickBagLink, which
 * the setter on the BrickBag's object serves and the controller reads once a path has loaded.
 * BrickBagData.Shared likewise joins the bag, the swapper and the number generator. Opening hands
 * back objects from deep in its tree, so it has to run before the controller is made.
 */
namespace MEVRA;

/// <summary>
/// The bag scene, as the step camera sees it from the origin: a clear pouch in two layers, with the bricks stacked in depth between them.
/// </summary>
public static class BagLayout
{
    /// <summary>Half the height of the view.</summary>
    private const float ViewSize = 8;

    /// <summary>Behind the last of a hundred bricks.</summary>
    private const float BackDepth = 480;

    /// <summary>
    /// The number camera's mask holds this layer alone and the label is put on it, so a snapshot
    /// shows the digits and nothing of the scene.
    /// </summary>
    private const int NumberLayer = 26;

    /// <summary>
    /// World units: the view is 16 high, so a pouch of 13.2 fills 82.5 per cent of it at the normal
    /// zoom.
    /// </summary>
    private static readonly Vector2 s_bagSize = new(10.8f, 13.2f);
    private static readonly SceneObjectLink s_brickBagLink = new();

    /// <summary>
    /// Shared by the swapper and by the waiting states in Graph, which take their length from
    /// MainLoopDuration. Bricks and pouch therefore keep one rhythm when a duration changes here.
    /// </summary>
    private static readonly BrickJigglerData s_jiggle = new()
    {
        MoveAnimationCurve = Curve.Through(0, 1, -0.7f, 0.6f, -0.3f, 0),
        JiggleLoopDuration = 0.7f,
        MinMoveDistance = -0.3f,
        MaxMoveDistance = 0.3f,
        PositioningRangeMax = 0.25f,
        ExplosionForce = 750,
        ExplosionOrigin = new Vector3(0, -3.5f, 50),
        ExplosionZOffsetMin = 47,
        ExplosionZOffsetMax = 53,
        ExplosionTorque = 7,
    };

    /// <summary>The component that runs the scene, on an object of its own for the step panel.</summary>
    public static BrickBag BuildBag() => new SceneObject("BrickBag") { new SceneObjectLinkSetter(s_brickBagLink) }.Attach(new BrickBag
    {
        brickBagData = BrickBagData.Shared,
        originalMaterial = new Material(Shader.UnlitTransparent),
        lightIntensity = 1,
        showBagCameraSize = ViewSize,
        explodeBagCameraSize = ViewSize,
    });

    /// <summary>
    /// The two parameters serve different ends: stepCamera is given the swapper, while viewCamera
    /// is the one that the controller zooms. It zooms out to 8 * 1.15 = 9.2, which leaves room
    /// beside the bag for the pictures.
    /// </summary>
    public static SceneObject BuildScene(StepCamera stepCamera, Camera viewCamera)
    {
        SceneObject opening = Opening(out SceneObject bag, out BricksSwapper filler);
        stepCamera.brickSwapper = filler;
        return new SceneObject("BagScene")
        {
            opening,
            NumberRig(),
            LooseBricksLayout.Build(s_brickBagLink, out Element loosePanel).As(out Canvas looseCanvas),
            new BagScreenController
            {
                bagObject = bag,
                stepCamera = viewCamera,
                brickBagLink = s_brickBagLink,
                rigTemplate = LooseBricksLayout.Rig,
                imageTemplate = LooseBricksLayout.Image,
                looseBricksPanel = loosePanel,
                looseBricksCanvas = looseCanvas,
                moveBagAnimationCurve = Curve.Linear,
                looseBrickOrtoSize = ViewSize * 1.15f,
                looseBrickBagScreenPosPercentagePhone = 0.3f,
                looseBrickBagScreenPosPercentageTablet = 0.27f,
            },
        };
    }

    private static SceneObject Opening(out SceneObject bag, out BricksSwapper filler)
    {
        // Smaller depth is nearer to the viewer: the print at -1 lies just before the front layer
        // at 0, and the back layer lies at 480. Both layers and the print hang under "plastic", so
        // they tilt, swell and vanish as one, while contents, rays and burst stay independent of
        // it.
        bag = new SceneObject("bag")
        {
            Sunburst.Create(BackDepth + 10).As(out SceneObject rays),
            new SceneObject("plastic")
            {
                Layer("bag-back", BackDepth),
                Layer("bag-front", 0),
                new SceneObject("number") { new MeshRenderer(Mesh.CreateQuad()).As(out MeshRenderer number) }.As(out SceneObject print),
            }.As(out SceneObject plastic),
            new SceneObject("contents")
            {
                Placeholders(),
                new BoxCollider { Centre = new Vector3(0, -1.2f, 0), Size = new Vector3(8.8f, 8.6f, 1), Enabled = false }.As(out BoxCollider inside),
            }.As(out SceneObject contents),
            SceneParticles.Create("burst", InstructionsTheme.Sparkles with { Burst = 36, Rate = 0, Speed = (500, 1900) }, 2 * ViewSize)
                .Inactive().As(out SceneObject burst),
        };
        (print.LocalPosition, print.LocalScale) = (new Vector3(0, 4.5f, -1), new Vector3(3.2f, 3.2f, 1));

        // One instance serves both as a component of the opening and as the target that the Appear
        // state calls for its sound.
        var events = new BagAnimationHelper();
        var opening = new SceneObject("BagOpening") { bag, events, Graph(plastic, rays, events), new DeactivateObject() };
        filler = contents.Attach(new BricksSwapper
        {
            brickBagData = BrickBagData.Shared,
            bagOpenInstance = opening,
            plasticBagObject = plastic,
            bagOpenFxObject = burst,
            bagRenderer = number,
            brickJigglerData = s_jiggle,
            bagBoxCollider = inside,
        });
        return opening.OnLayer(RenderingLayers.OPAQUE_LAYER);
    }

    /// <summary>The pouch shakes in step with its bricks, and swells before it bursts.</summary>
    private static Animator Graph(SceneObject plastic, SceneObject rays, BagAnimationHelper events)
    {
        // Degrees over the share of one loop. The swings die away by 0.35 and the pouch rests for
        // the remainder; starting and ending at 0 lets the loop repeat without a jump.
        var shake = Curve.Smooth((0, 0), (0.07f, 3), (0.14f, -2.5f), (0.21f, 1.8f), (0.28f, -0.8f), (0.35f, 0), (0.4f, 0), (1, 0));
        // Appear plays its sound once and passes to Wait, which loops until BrickBag sets the
        // BagOpeningOut trigger. The 0.4 seconds of that last state equal BrickBag.SwellSeconds,
        // after which the plastic is hidden, so change the two together.
        return new Animator(
            Waiting("Appear").AtStart(events.PlayBagShakeSound).Then("Wait"),
            Waiting("Wait").Loop(),
            new AnimatorState("BagOpeningOut", 0.4f).Drive(Swell, Curve.Through(1, 0.95f, 1.2f)).Drive(Tilt, Curve.Through(0, -3, 3, -3, 3, 0)));

        // The scale is held at 1 because the opening leaves the same plastic at 1.2, and the next
        // bag uses it again.
        AnimatorState Waiting(string name) => new AnimatorState(name, s_jiggle.MainLoopDuration)
            .Hold(() => Swell(1)).Drive(Tilt, shake).Drive(Turn, 0, Sunburst.Period, Ease.Linear).On("BagOpeningOut");

        // Depth stays at 1, so that swelling does not shift the layers or the print towards the
        // camera or away from it.
        void Swell(float scale) => plastic.LocalScale = new Vector3(scale, scale, 1);

        void Tilt(float degrees) => plastic.LocalEulerAngles = new Vector3(0, 0, degrees);

        void Turn(float degrees) => rays.LocalEulerAngles = new Vector3(0, 0, -degrees);
    }

    /// <summary>Spots on a spiral, so that a few bricks and a hundred both spread evenly. They tip the studs to the viewer.</summary>
    private static IEnumerable<SceneObject> Placeholders()
    {
        // Has to share no factor with the 7 below: only then does (i * 7) % count take each value
        // from 0 to 18 once.
        const int count = 19;
        // In radians, about 137.5 degrees, a turn that keeps successive spots from lining up in
        // spokes.
        const float goldenAngle = 2.39996f;
        for (int i = 0; i < count; i++)
        {
            (float sine, float cosine) = MathF.SinCos(i * goldenAngle);
            // The root gives every ring the same area per spot, and the factor 7 mixes near and
            // far, so that the first few spots are already spread out. Spots 0, 1, 2 and 3 reach
            // about 0.62, 2.39, 3.32 and 1.38; the farthest reaches 3.75.
            float reach = 3.8f * MathF.Sqrt((((i * 7) % count) + 0.5f) / count);
            yield return new SceneObject("placeholder")
            {
                LocalPosition = new Vector3(reach * cosine, (reach * sine) - 1.4f, 0),
                LocalEulerAngles = new Vector3(-52, 0, 0),
            }.With(new MeshRenderer());
        }
    }

    private static SceneObject Layer(string name, float depth)
    {
        // Pixels that the pouch covers across the screen at the normal zoom: on a display 1600
        // high, 1600 * 10.8 / 16 = 1080.
        Texture picture = Artwork.Load("art/parts/" + name).ToTexture(Maths.RoundToInt(Display.Height * s_bagSize.X / (2 * ViewSize)));
        return new SceneObject(name) { LocalPosition = new Vector3(0, 0, depth) }.With(new SpriteRenderer(picture) { Size = s_bagSize });
    }

    private static SceneObject NumberRig() => new("BagNumber")
    {
        new SceneObject("camera")
        {
            // Sees 2 units of height, with the label one unit ahead of it. The background is ink
            // with no opacity, so the soft edges of the digits blend into their own colour.
            new Camera
            {
                // Kept out of the ordinary frames; the picture is taken when BagNumberGenerator
                // asks the SnapshotCamera for it.
                Enabled = false,
                Orthographic = true,
                OrthographicSize = 1,
                CullingMask = Layers.Mask(NumberLayer),
                BackgroundColour = InstructionsTheme.Ink.WithAlpha(0),
            },
            new SnapshotCamera().As(out SnapshotCamera camera),
        },
        new BagNumberGenerator
        {
            bagNumberGeneratorLink = BrickBagData.Shared.bagNumberGeneratorLink,
            snapshotCamera = camera,
            labelTemplate = new(() => new SceneObject("label") { Layer = NumberLayer }.Attach(new WorldLabel(fontSize: 1.25f, colour: InstructionsTheme.Ink) { Detail = 320 })),
            cameraObjectOffset = Vectors.Forward,
        },
    };
}
