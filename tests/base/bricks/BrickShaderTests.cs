/*
 * Draws one small brick in front of a fixed camera, once for each pairing of surface and look, and
 * reads back one pixel to see that red still dominates. Bricks come from Moulds, and the host,
 * camera and light setting last for the whole loop.
 */
using Tovo.Vaxel;
using static Farwind.Base.Tests.Moulds;

namespace Farwind.Base.Tests;

public sealed class BrickShaderTests
{
    [Fact]
    public void EveryFinishAndLookDrawsInTheBricksOwnColour()
    {
        using var host = TestHost.Start(width: 320, height: 180);
        SceneObject eye = Scene.Add(new SceneObject("Eye") { new Camera { BackgroundColour = Colour.Black } });
        eye.Position = new(1, 1.5f, -2);
        eye.LookAt(Vector3.Zero);
        Action<SceneBrick>[] looks =
        [
            _ => { },
            brick => brick.ToggleFlashing(true),
            brick => brick.ToggleSelectionMark(true, 1),
            brick => brick.Renderers.ForEach(brick.ApplyGhostMaterial),
        ];
        string[] reds = [.. Enum.GetNames<SurfaceDescription.Shader>().Select(finish => $"5:{finish}"), "41:ShinyPlastic"];

        // Pairs each surface with the four looks, the first of which leaves the brick as built.
        foreach ((string? surface, Action<SceneBrick>? look) in reds.SelectMany(_ => looks, (surface, look) => (surface, look)))
        {
            SceneBrick brick = Build(Block(), Part($"""materials="{surface}" decoration="1:Paint" """));
            look(brick);

            Colour drawn = host.Capture().GetPixel(155, 80);
            // Red must lead the stronger of the other two by 0.05: with green at 0.30, red at 0.36
            // passes and 0.34 fails.
            Assert.True(drawn.R > Math.Max(drawn.G, drawn.B) + 0.05f, $"{brick.MaterialAt("Shell")} is drawn as {drawn}");
            // The brick has to go before the next capture, or it would stand in the same place as
            // its successor.
            brick.Owner.DestroyNow();
        }
    }
}
