/*
 * Paints on a 480 by 270 canvas and checks the captured pixels. Two tests compare a whole capture
 * with a reference picture by name; the others read single pixels, compare captures with each
 * other or search one for colours. Captured rows count from the bottom. Host.Capture shows the
 * canvas as it stands, so a test makes a change, lets time pass where a control needs it, and
 * captures again.
 */
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;

namespace Farwind.Platform.Tests;

public sealed class PaintingTests() : InterfaceTest(480, 270)
{
    private static readonly Colour s_red = new(1, 0, 0);
    private static readonly Colour s_blue = new(0, 0, 1);
    private static readonly Colour s_yellow = Colour.Hex(0xFFD23F);
    private static readonly PanelStyle s_card = new(Colour.White, 32) { Lip = new Edging(Colour.Hex(0x8DB4DA), 8) };
    private static readonly ButtonStyle s_orange = ButtonStyle.Chunky(Colour.Hex(0xFF9A3D), Colour.Hex(0xFF6E0F), Colour.Hex(0xB84A00), Colour.Hex(0x16224D));

    /// <summary>
    /// The dark dot is in the upper left corner alone, so a frame drawn flipped or turned would
    /// show it.
    /// </summary>
    private static readonly Artwork s_frame = Artwork.FromSvg("""
        <svg xmlns="http://www.w3.org/2000/svg" width="48" height="48">
          <rect x="2" y="2" width="44" height="44" rx="12" fill="#35D6FF" stroke="#fff" stroke-width="4"/>
          <circle cx="11" cy="11" r="4" fill="#16224D"/>
        </svg>
        """);

    [Fact]
    public void TextMatchesItsReference()
    {
        // IsRich turns the tags into styling, and the line ends in Cyrillic, Japanese and Korean
        // letters to take in other scripts.
        const string Text = "A <b>bold</b>, <i>slanted</i> and <color=#FFD23F><u>marked</u></color> start. Привет! 発射します。안녕";
        Show(new Label(Text, Body with { Size = 28, Font = Font.Regular, Align = Anchor.TopLeft }) { IsRich = true }.Fill(16));
        Show(new Label("right\naligned", Body).Aligned(Anchor.BottomRight).Fill(16));
        Show(new Label("Shrunk to fit its box", Body with { Size = 60 }).Fitted(10).Sized(200, 80).Pin(Anchor.BottomLeft, 16, 16));

        Pictures.AssertMatches(Host.Capture(), "text");
    }

    [Fact]
    public void MasksSlicesAndFillsMatchTheirReference()
    {
        // Four cells of 104 and three gaps of 12 take 452 of the 480 pixels, and two rows take 236
        // of 270, so all eight cells fit in the capture.
        Show(new Grid(4, new Vector2(104, 112), gap: 12)
        {
            new Picture(s_frame) { Slices = 16 },
            new Picture(s_frame).Tinted(s_yellow),
            new Picture(s_frame) { FillAmount = 0.6f, FillDirection = FillDirection.Clockwise },
            new Picture(s_frame) { FillAmount = 0.4f, FillDirection = FillDirection.Upwards },
            new Panel(Colour.Hex(0x33478F), PanelStyle.Round) { new Picture(s_frame).Sized(90).At(30, -30) }.Clipped(),
            new Element { new Panel(Colour.Hex(0x3DDC84)).Sized(110).Turned(30) }.Clipped(),
            new Panel(s_card) { new PanelGroup { Alpha = 0.5f }, new Line(new(-30, -30), new(30, 30), 8, s_red) },
            new Picture(Icons.Flag) { LocalScale = new Vector3(-1, 1, 0) },
        });

        Pictures.AssertMatches(Host.Capture(), "pictures");
    }

    [Fact]
    public void TexturesAreUprightAndFollowTheirContent()
    {
        // Point filtering keeps the two texels from blending, so each half of the height is one
        // flat colour.
        var texture = new Texture(1, 2) { Filter = TextureFilter.Point };
        var target = new RenderTexture(1, 2) { Filter = TextureFilter.Point };
        Show(new Picture(texture, PictureFit.Stretch).DockLeft(240));
        Show(new Picture(target, PictureFit.Stretch).DockRight(240));

        // The second round swaps the colours and so catches a picture that goes on showing the old
        // content.
        foreach ((Colour bottom, Colour top) in new[] { (s_red, s_blue), (s_blue, s_red) })
        {
            texture.SetPixels([bottom, top]);
            Gpu.Blit(texture, target);
            Texture screen = Host.Capture();
            // Row 9 is near the bottom and row 260 near the top; column 99 falls in the left
            // picture, column 399 in the right one.
            Assert.Equal([bottom, top], [screen.GetPixel(99, 9), screen.GetPixel(99, 260)]);
            Assert.Equal([bottom, top], [screen.GetPixel(399, 9), screen.GetPixel(399, 260)]);
        }
    }

    [Fact]
    public void ACamerasCanvasFillsItsViewportBehindOrBeforeWorldText()
    {
        Canvas.Camera = Scene.Create("camera").Attach(new Camera { Viewport = new Rect(0.5f, 0, 0.5f, 1) });
        Canvas.Camera.Owner.Position = new Vector3(0, 0, -2);
        Scene.Create("text").Attach(new WorldLabel("I", 2, s_red));
        // The panel reaches 500 past the viewport on every side, so the black pixel at x = 230
        // below proves that it is cut off at 240, where the viewport begins.
        Show(new Panel(s_blue).Fill(-500));
        Pictures.AssertColour(s_blue, Host.Capture().GetPixel(360, 135));

        // The letter stands at x = 360, the middle of the right half. The panel hid it until now;
        // from here on it must show in front.
        Canvas.IsBehindScene = true;
        Texture screen = Host.Capture();
        Assert.Equal([Colour.Black, s_blue, s_red], [screen.GetPixel(230, 135), screen.GetPixel(250, 135), screen.GetPixel(360, 135)]);
    }

    [Fact]
    public void AButtonSwapsAndTintsItsTarget()
    {
        Picture face = new Picture(Texture.White).Fill();
        Button button = Show(new Button("next") { ShowsState = false, SwapTarget = face, TintTarget = face }.Containing(face));
        button.Tints = new StateTints { Hovered = s_blue, Pressed = Colour.White };
        // Only the pressed state has artwork, and its white tint leaves the red as it is. Hovering
        // falls back to the white picture, which the tint turns blue.
        button.Swaps = new StateArtwork(Pressed: Texture.Solid(s_red));

        Host.MouseDown(Host.PointOn(button));
        Host.Advance(0.2f);
        Pictures.AssertColour(s_red, Host.Capture().GetPixel(240, 135));

        Host.MouseUp();
        Host.Advance(0.2f);
        Pictures.AssertColour(s_blue, Host.Capture().GetPixel(240, 135));
    }

    [Fact]
    public void ImmediateTexturesCountPixelsFromTheTopLeft()
    {
        Scene.Create("tool").Add(new Marker());
        Host.Step();

        Texture screen = Host.Capture();
        // Twenty rows down from the top is row 270 - 1 - 20 = 249 from the bottom. The mark is one
        // pixel high, so row 248 stays black.
        Assert.Equal([Colour.White, Colour.Black], [screen.GetPixel(25, 249), screen.GetPixel(25, 248)]);
    }

    [Fact]
    public void AButtonLooksDifferentInEveryState()
    {
        IconButton button = Show(new IconButton("play", Icons.Play, style: s_orange));
        // The changes build on one another: at rest, pointer over, button down, then disabled
        // while the button is still down.
        Action[] changes =
        [
            () => { },
            () => Host.MoveMouse(Host.PointOn(button)),
            () => Host.MouseDown(Host.PointOn(button)),
            () => button.Interactable = false,
        ];
        List<Texture> looks = [];
        foreach (Action change in changes)
        {
            change();
            Host.Advance(0.2f);
            Texture look = Host.Capture();
            // Each look is held against all the earlier ones, not just the last. In the first
            // round there are none, and the check passes.
            Assert.All(looks, earlier => Assert.True(Pictures.Difference(earlier, look) > 0.01f));
            looks.Add(look);
        }
    }

    [Fact]
    public void ControlsGivenNoLookAreDrawnInGreys()
    {
        Show(new Panel(Colour.Black).Fill());
        Show(new Column(gap: 8)
        {
            new Row(gap: 8) { new IconButton("play", Icons.Play).Sized(56), new TextButton("go", "Go").High(56), new Toggle("sound", on: true) },
            new Slider("volume") { Value = 0.5f }.Sized(300, 40),
            new InputField("name", "Name").Sized(300, 56),
        });

        Colour[] pixels = Host.Capture().GetPixels();
        // Without this, a capture of nothing but the black panel would pass as grey.
        Assert.Contains(pixels, pixel => pixel.R > 0.5f);
        // A pixel is grey if red and green, and green and blue, differ by at most 0.02; (0.5, 0.5,
        // 0.55) would be reported.
        Colour[] coloured = [.. pixels.Where(pixel => MathF.Max(MathF.Abs(pixel.R - pixel.G), MathF.Abs(pixel.G - pixel.B)) > 0.02f)];
        Assert.True(coloured.Length == 0, $"{coloured.Length} pixels are not grey, such as {coloured.FirstOrDefault()}.");
    }

    [Fact]
    public void AScreenOfOneBoxIsClearedToTheColourThatSkiaWouldFillItWith()
    {
        // The quick clear is for a screen that one opaque box covers in a single colour. A tint or
        // an invisible picture on top does not prevent it; half transparency, a gap of 2 at the
        // edges, a turn, round corners or a second visible box does.
        Colour night = Colour.Hex(0x0B1437);
        (bool Cleared, Func<Element> Make)[] screens =
        [
            (true, () => new Element { new Panel(night).Fill(-4), new Picture(Texture.White) { Alpha = 0 }.Fill() }.Fill()),
            (true, () => new Panel(new PanelStyle(night)) { Colour = Colour.Hex(0x9AA0FF) }.Fill()),
            (false, () => new Panel(night) { new PanelGroup { Alpha = 0.5f } }.Fill()),
            (false, () => new Panel(night).Fill(2)),
            (false, () => new Panel(night).Fill(-40).Turned(1)),
            (false, () => new Panel(night, radius: 8).Fill()),
            (false, () => new Panel(night) { new Panel(s_red).Sized(20) }.Fill()),
        ];
        foreach ((bool cleared, Func<Element> make) in screens)
        {
            Element screen = Show(make());
            Texture quick = Host.Capture();
            // Read before the second capture, so that it tells how the first was drawn.
            Assert.Equal(cleared, Gpu.Surface.UniformColour is not null);

            Func<RenderTarget, Colour?>? cover = Gpu.OverlayCover;
            // With no cover function the same screen is painted in full, and must match the quick
            // one byte for byte. The function is put back afterwards because the next round
            // depends on it.
            Gpu.OverlayCover = null;
            Texture painted = Host.Capture();
            Gpu.OverlayCover = cover;
            Assert.Equal(painted.Bytes, quick.Bytes);
            // Taken away at once, or the next screen would not be alone on the canvas.
            screen.DestroyNow();
        }
    }

    private sealed class Marker : ImmediateGui
    {
        protected override void OnGui() => DrawTexture(new Rect(10, 20, 30, 1), Texture.White);
    }
}
