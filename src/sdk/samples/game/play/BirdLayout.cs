/*
 * Assembles the bird from one table of bricks, either as the playable object or as a picture for
 * the interface. Build and Portrait walk the table in the same order, so the two look alike, and
 * both return the coloured parts to whoever recolours them: Bird through BrickRenderers, the
 * colour menu through its swatch. Both also take the last child as the wing, so the wing must stay
 * last in the table.
 */
namespace Wrenbo;

internal static class BirdLayout
{
    private const int FirstOrder = 10;

    /// <summary>The point of the wing's drawing about which it beats.</summary>
    private static readonly Vector2 s_shoulder = new(0.8f, 0.6f);

    /// <summary>From back to front. Positions are those of the drawings' centres, and of the wing's shoulder.</summary>
    private static readonly (string Name, float X, float Y, bool IsColoured)[] s_bricks =
    [
        ("tail", -1.05f, 0.25f, true),
        ("belly", 0, -0.4f, true),
        ("back", -0.45f, 0.1f, true),
        ("chest", 0.35f, 0.1f, true),
        ("beak", 1.05f, 0.35f, false),
        ("head", 0.35f, 0.65f, true),
        ("antenna", 0.15f, 1.25f, false),
        ("eye", 0.45f, 0.55f, false),
        ("wing", 0.05f, -0.1f, true),
    ];

    public static SceneObject Build()
    {
        var bird = new SceneObject("Bird") { Tag = Bird.PlayerTag };
        // Beak, antenna and eye are left out, so they keep their own colours when the player
        // changes the bird's.
        List<Renderer> coloured = [];
        foreach ((string name, float x, float y, bool isColoured) in s_bricks)
        {
            // The number of bricks added so far sets the drawing order: the tail gets 10, the
            // belly 11, and so on to the wing at 18, which is nearest.
            SceneObject brick = GameArt.Sprite($"bird-{name}", FirstOrder + bird.Children.Count, x, y);
            // Bird ignores contacts with this tag, so its own loose bricks do not count as a hit.
            brick.Tag = Bird.BrickTag;
            bird.Add(brick);
            if (isColoured)
            {
                coloured.Add(brick.Require<Renderer>());
            }
        }

        SceneObject wing = bird.Children[^1];
        // Moves the wing's origin to the shoulder, so that the rotation set by BirdPose swings it
        // about that point.
        wing.Require<SpriteRenderer>().Pivot = s_shoulder;

        // The box is smaller than the drawing, so that a near miss is a miss.
        return bird.With(
            new Body { IsKinematic = true },
            new ContactBox { Size = new Vector2(1.4f, 1.2f) },
            new SoundSource().As(out SoundSource voice),
            new SoundRegistrator(SoundType.Sfx),
            new BirdPose { Wing = wing },
            new Bird
            {
                force = 280,
                Voice = voice,
                StartSound = GameArt.Sound("start"),
                DeadSound = GameArt.Sound("crash"),
                TapSounds = [GameArt.Sound("flap-1"), GameArt.Sound("flap-2"), GameArt.Sound("flap-3")],
                PitchRange = 0.25f,
                BrickRenderers = coloured,
            });
    }

    /// <summary>The bird as a picture for the interface.</summary>
    public static Element Portrait(float unit, out List<Picture> coloured)
    {
        var portrait = new Element("portrait");
        coloured = [];
        foreach ((string name, float x, float y, bool isColoured) in s_bricks)
        {
            var brick = new Picture(GameArt.Picture($"bird-{name}"));
            // Drawings have 100 pixels to a unit, so dividing by 100 scales them to the portrait.
            // The 0.4 lowers the whole bird: at 150 to a unit, the tail lies at x = -1.05 * 150 =
            // -157.5 and y = (0.25 - 0.4) * 150 = -22.5.
            portrait.Add(brick.Sized(brick.Width * unit / 100, brick.Height * unit / 100).At(x * unit, (y - 0.4f) * unit));
            if (isColoured)
            {
                coloured.Add(brick);
            }
        }

        ((Element)portrait.Children[^1]).Pivot = s_shoulder;
        return portrait;
    }
}
