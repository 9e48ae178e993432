/*
 * Builds the object trees for a part's view, a sticker's backing and a flat count label, each from
 * a factory function in a Template. The two scene factories make the children first, catch the
 * needed components in out variables, and attach the controlling component last, when its required
 * members exist. Their sprites come from one helper that shares textures by name until the app run
 * ends.
 */
namespace MEVRA;

/// <summary>The templates of what the parts panel shows for one part.</summary>
internal static class PartCopyLayout
{
    /// <summary>Texture pixels to a world unit, for the sliced sprites.</summary>
    private const float SpriteDetail = 320;

    /// <summary>
    /// Keyed by the name without its folder. Sprites of one name share the texture, so a change to
    /// it shows in all of them.
    /// </summary>
    private static readonly Dictionary<string, Texture> s_textures = [];

    static PartCopyLayout() => AppRun.Ended += s_textures.Clear;

    public static Template<StepBrickEop> CopyView { get; } = new(() =>
    {
        var view = new SceneObject("part")
        {
            new SceneObject("Pivot")
            {
                // BrickParent and the touch target are both children of Pivot, so turning Pivot
                // turns the target with the part.
                new SceneObject("BrickParent").As(out SceneObject brickParent),
                new SceneObject("touch target") { new BoxCollider().As(out BoxCollider collider) },
            }.As(out SceneObject pivot),
            new SceneObject("count") { new WorldLabel(colour: InstructionsTheme.Ink) { Align = Anchor.TopLeft }.As(out WorldLabel count) },
            new SceneObject("length")
            {
                Sprite("length-circle", order: 1, out SpriteRenderer circle),
                new WorldLabel(colour: InstructionsTheme.Ink) { SortingOrder = 2 }.As(out WorldLabel length),
                new EopLengthIndicator { circleSprite = circle, lengthLabel = length }.As(out EopLengthIndicator indicator),
            },
        };

        // The curve gives small parts a relatively larger touch target: 1.6 times the part at the
        // low end, 1.15 at the high end and 1.375 halfway.
        return view.Attach(new StepBrickEop
        {
            counterText = count,
            eopLengthIndicator = indicator,
            Pivot = pivot,
            BrickParent = brickParent,
            boxCollider = collider,
            colliderMultiplierCurve = Curve.Straight((0, 1.6f), (1, 1.15f)),
            lengthIndicatorSizeMultiplierPhone = 1.3f,
            lengthIndicatorSizeMultiplierTablet = 1.1f,
        });
    });

    public static Template<EopStickerLayer> StickerBacking { get; } = new(() =>
    {
        var backing = new SceneObject("sticker backing")
        {
            Sprite("sticker-sheet", order: -2, out SpriteRenderer sheet).Containing(Sprite("sticker-frame", order: 1, out SpriteRenderer frame)),
            Sprite("sticker-peel", order: 2, out SpriteRenderer peel),
            new SceneObject("number")
            {
                Sprite("sticker-number", order: 3, out SpriteRenderer numberCard),
                new WorldLabel(colour: InstructionsTheme.Ink) { SortingOrder = 4 }.As(out WorldLabel number),
            },
        };
        // EopStickerLayer sets the Size of these three to suit each sticker and number, so they
        // need borders for slicing. The peel is not resized and gets only a pivot.
        sheet.Border = frame.Border = numberCard.Border = 40;
        peel.Pivot = new Vector2(0.88f);

        return backing.Attach(new EopStickerLayer
        {
            background = sheet,
            frame = frame,
            peelCorner = peel,
            numberBackground = numberCard,
            number = number,
        });
    });

    public static Template<Label> FlatCount { get; } = new(() =>
        new Label("", InstructionsTheme.Number).Named("count").Pivoted(Anchor.TopLeft)
            .With(new EopCounterText { minTextSize = 26, maxTextSize = 86 }));

    private static SceneObject Sprite(string name, int order, out SpriteRenderer sprite)
    {
        if (!s_textures.TryGetValue(name, out Texture? texture))
        {
            // Runs once for a name; later calls find the texture with its mipmaps already switched
            // on.
            texture = s_textures[name] = Artwork.Load("art/parts/" + name).ToTexture();
            texture.Mipmaps = true;
        }

        return new SceneObject(name) { (sprite = new SpriteRenderer(texture) { PixelsPerUnit = SpriteDetail, SortingOrder = order }) };
    }
}
