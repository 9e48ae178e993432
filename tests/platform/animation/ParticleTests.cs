/*
 * Checks how many particles an emitter keeps alive over time, and where one appears on a captured
 * screen. The first test counts at coarse and fine frame rates, which must agree. The second shows
 * one style through the interface and through a camera and expects the same pixels from both.
 */
using Farwind.Platform.Animation;
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;

namespace Farwind.Platform.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start(width: 640, height: 360);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(64)]
    [InlineData(4)]
    public void EmitsOnTimeAtAnyFrameRateAndStartsAfreshWhenShown(int framesPerSecond)
    {
        var style = new ParticleStyle(ParticleShape.Star) { StartDelay = 0.5f, Duration = 1, Burst = 5, Rate = 8, Lifetime = 1.5f };
        ParticleEmitter emitter = Scene.Create("sparkles").Attach(new ParticleEmitter(style));

        // The times add up. At 1 s the emitter has run for 0.5 s after its delay: 5 + 4 = 9. By
        // 1.75 s it has stopped with 5 + 8 = 13. At 2.25 s the burst and two more have outlived
        // their 1.5 s, leaving 6. Showing it again restarts the delay too, so one second gives 9.
        Assert.Equal([0, 9, 13, 6, 0], new[] { 0.25f, 0.75f, 0.75f, 0.5f, 0.75f }.Select(CountAfter));
        emitter.Owner.SetActive(false);
        emitter.Owner.SetActive(true);
        Assert.Equal(9, CountAfter(1));

        int CountAfter(float seconds)
        {
            _host.Step((int)(seconds * framesPerSecond), seconds: 1f / framesPerSecond);
            return emitter.Count;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInterfaceAndACameraShowAnEffectAlike(bool inInterface)
    {
        var style = new ParticleStyle(ParticleShape.Glow)
        {
            Burst = 1,
            Direction = 45,
            Speed = (600, 600),
            Size = (200, 200),
            StartColour = Gradient.Through(new Colour(1, 0, 0)),
        };
        Scene.Create("eye").With(new Camera { Orthographic = true, BackgroundColour = Colour.Black }).Position = new(0, 0, -5);
        Scene.Add(inInterface ? new Canvas { new ParticleView("glow", style) } : SceneParticles.Create("glow", style, viewHeight: 10));

        // Half a second at 600 carries the particle 300 units, which are 100 pixels on this
        // screen, or about 71 right and 71 up from the centre at (320, 180). The centre must be
        // dark again.
        _host.Advance(0.5f);

        Texture screen = Gpu.CaptureScreen();
        Assert.Equal(["red", "dark"], new[] { screen.GetPixel(391, 251), screen.GetPixel(320, 180) }.Select(VideoTests.Name));
    }
}
