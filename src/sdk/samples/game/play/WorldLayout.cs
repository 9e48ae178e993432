/*
 * Builds the objects of the game screen: camera, sky, world and controls. The world object holds
 * the scrolling strips, the ground zone, the bird and the score, because the World component
 * searches its own children for the strips. The strips move to the left past the bird, and
 * WorldChunk carries each tile that has left back to the right end. Checkpoint and ground zones
 * report the bird's contacts. The World component is added last, as it needs the title, button and
 * pop-ups made before it.
 */
using Tovo.Example;

namespace Wrenbo;

/// <summary>The game screen. The camera shows 16 units from bottom to top, around the origin.</summary>
internal static class WorldLayout
{
    /// <summary>
    /// Four tiles of 28.8 units make a strip 115.2 long. A tile that reaches x = -57.6 moves on by
    /// that length, so the tiles keep their spacing.
    /// </summary>
    private const int Chunks = 4;
    private const float Speed = 7;
    /// <summary>
    /// The top edge of the ground zone: its box is 20 high and centred 10 lower, at -16.2.
    /// </summary>
    private const float GroundLevel = -6.2f;
    private const float GateHeight = 6.4f;
    private const float PipeWidth = 2.2f;
    private const float PipeLength = 11;

    /// <summary>Pipes block the way far beyond their drawing, so that the bird cannot fly over them.</summary>
    private const float BarrierLength = 400;

    /// <summary>
    /// The ground is drawn one order above the pipes and so covers their feet; the score's plate
    /// lies one order below its text.
    /// </summary>
    private const int PipeOrder = 3;
    private const int ScoreOrder = 30;

    public static SceneObject[] Build()
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = 8, BackgroundColour = Palette.Night };
        SceneObject eye = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }.With(camera);
        Canvas sky = new Canvas("Sky") { Camera = camera, IsBehindScene = true }.Containing(
            new Picture(GameArt.Sky, PictureFit.Cover).Fill(),
            new Picture("art/space/ringed-planet").Sized(468, 260).At(-640, 330).Turned(12),
            new Picture("art/space/moon").Sized(120).At(330, 130));

        SceneObject bird = BirdLayout.Build();
        bird.LocalPosition = new Vector3(-7, 1, 0);

        var score = new WorldLabel(fontSize: 0.9f, colour: Palette.Ink) { SortingOrder = ScoreOrder };
        // World finds "Pipes" by this name and starts and stops the strips it finds among its
        // children, so a strip placed elsewhere would stand still. The slower mountains (0.84) and
        // hills (2.8) look farther away than the ground (7).
        SceneObject world = new SceneObject("World")
        {
            Strip("Mountains", Speed * 0.12f, () => GameArt.Sprite("mountains", 1, y: -3.4f)),
            Strip("Hills", Speed * 0.4f, () => GameArt.Sprite("hills", 2, y: -4.7f)),
            Pipes(),
            Strip("Ground", Speed, () => GameArt.Sprite("ground", PipeOrder + 1, y: -7)),
            Zone("GroundZone", new Vector2(100, 20), new WorldGround(), y: GroundLevel - 10),
            bird,
            new SceneObject("Score") { LocalPosition = new Vector3(0, 6.8f, 0) }
                .With(score).Containing(GameArt.Sprite("score-plate", ScoreOrder - 1)).Inactive(),
        };

        Element loginPopup = SamplePieces.TranslatedNotice("login popup", SdkArt.Start, "Wrenbo/Log in first", "Wrenbo/Log in hint");
        Element screenshotPopup = SamplePieces.Notice(
            "screenshot popup", "art/space/astronaut-waving", "Picture sent!", "Your screenshot is in the gallery.");
        ExtraMenus menus = MenusLayout.Menus();
        Canvas controls = SdkPieces.Canvas("Controls", null).Containing(
            MenusLayout.Title(out Button start).As(out Element title), menus.Owner, menus.ColorMenu.Owner, menus.Board.Owner, loginPopup, screenshotPopup);

        world.Add(new World
        {
            ScoreText = score,
            StartButton = title,
            StartGameButton = start,
            ProgressionColors = GameArt.ProgressionColours,
            ProgressionSound = GameArt.Sound("level-up"),
            ProgressionStepSize = 5,
            ExtraMenus = menus,
            LoginPopup = loginPopup,
            ScreenshotPopup = screenshotPopup,
        });
        return [eye, sky, world, controls];
    }

    /// <summary>
    /// Starting at -1.5 tiles puts the four tiles at -43.2, -14.4, 14.4 and 43.2, evenly around the
    /// origin.
    /// </summary>
    private static SceneObject Strip(string name, float speed, Func<SceneObject> tile) =>
        Chunk(name, new WorldChunk { speed = speed, chunks = Chunks }, -1.5f * WorldChunk.CHUNK_WIDTH, tile);

    /// <summary>
    /// Each tile carries two gates half a tile apart. The second gate's own offset is drawn once,
    /// while WorldChunk draws a new height for the whole tile when it comes back. Together they put
    /// a gap's centre between -2.2 and 3.8, so its edges stay between -5.4 and 7, above the ground
    /// and below the top of the view.
    /// </summary>
    private static SceneObject Pipes()
    {
        var chunk = new WorldChunk { speed = Speed, chunks = Chunks, isRandom = true, randomHeight = new Vector2(-1.2f, 2.4f) };
        SceneObject pipes = Chunk("Pipes", chunk, 9.5f, () => new SceneObject("Gates")
        {
            Gate(0, 0),
            Gate(WorldChunk.CHUNK_WIDTH / 2, Chance.Range(-1f, 1.4f)),
        });
        // The first tile stays at height 0, so the run opens with a gate at the middle height,
        // 16.5 units ahead of the bird.
        foreach (SceneObject later in pipes.Children.Skip(1))
        {
            later.LocalPosition += Vector3.UnitY * Chance.Range(chunk.randomHeight.X, chunk.randomHeight.Y);
        }

        return pipes;
    }

    private static SceneObject Chunk(string name, WorldChunk chunk, float firstX, Func<SceneObject> build)
    {
        var strip = new SceneObject(name) { new Body { UsesGravity = false }, chunk };
        for (int i = 0; i < chunk.chunks; i++)
        {
            SceneObject item = build();
            // Adds to the position rather than setting it, which keeps the height that the tile
            // was built with.
            item.LocalPosition += Vector3.UnitX * (firstX + (i * WorldChunk.CHUNK_WIDTH));
            strip.Add(item);
        }

        return strip;
    }

    /// <summary>
    /// The pipes' centres lie 8.7 above and below the gate's, which leaves their inner edges at 3.2
    /// and the gap 6.4 high. The long contact boxes are shifted outwards by 194.5, so they end at
    /// those same edges. The checkpoint fills the gap's full height, so a bird that gets through
    /// crosses it.
    /// </summary>
    private static SceneObject Gate(float x, float y) => new SceneObject("Gate") { LocalPosition = new Vector3(x, y, 0) }
        .Containing(Pipe(side: -1), Pipe(side: 1), Zone("Checkpoint", new Vector2(0.2f, GateHeight), new WorldCheckpoint()));

    /// <param name="side">1 hangs from above, -1 stands below.</param>
    private static SceneObject Pipe(int side) =>
        GameArt.Sprite(side > 0 ? "pipe-hanging" : "pipe-standing", PipeOrder, y: side * (GateHeight + PipeLength) / 2).With(
            new ContactBox { Size = new Vector2(PipeWidth, BarrierLength), Offset = new Vector2(0, side * (BarrierLength - PipeLength) / 2) });

    /// <summary>
    /// As a trigger, the box reports contacts to the behaviour without blocking the bird.
    /// </summary>
    private static SceneObject Zone(string name, Vector2 size, Component behaviour, float y = 0) =>
        new SceneObject(name) { LocalPosition = new Vector3(0, y, 0) }.With(new ContactBox { Size = size, IsTrigger = true }, behaviour);
}
