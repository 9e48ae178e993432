/*
 * Runs small decorative behaviours in a bare test host and checks what they do to the element that
 * carries them. Each test starts a host, adds elements to the scene, moves time on by seconds or
 * by single frames, and then reads text, position, angle or scale. The host is disposed with the
 * test, so no scene outlives it.
 */
using Farwind.Platform.Interface;

namespace Farwind.App.Tests;

public sealed class DecorationTests
{
    [Fact]
    public void TheTypewriterTypesUntilAPressBesideAButtonCompletesIt()
    {
        const string Text = "Build a rocket with three fins.";
        using var host = TestHost.Start();
        var label = new Label(Text, ShellTheme.Body) { new TypewriterBehaviour() };
        Scene.Add(new Canvas("page") { label, new IconButton("next", Icons.Forward).Pin(Anchor.BottomRight) });

        host.Advance(0.5f);
        Assert.Equal("Bui", label.Text);
        // A press on a button must leave the typing under way; only the later press on empty page
        // completes the text.
        host.Click("next");
        Assert.NotEqual(Text, label.Text);
        host.Click(new Vector2(100, 600));
        host.Advance(1);
        Assert.Equal(Text, label.Text);

        label.SetActive(false);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void DecorationsTurnAtTheirSpeedsAndFloatNearHome()
    {
        using var host = TestHost.Start();
        var home = new Vector2(300, -200);
        Element floating = new Element { new FloatAround { radius = 20, movSpeed = 4 } }.At(home.X, home.Y);
        var planet = new Element { new RotateY() };
        var galaxy = new Element { new Galaxy_Rotation_01() };
        Scene.Add(new Canvas("page") { floating, planet, galaxy });

        float farthest = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            Vector2 offset = Vector2.Abs(floating.AnchoredPosition - home);
            farthest = Math.Max(farthest, Math.Max(offset.X, offset.Y));
        }

        // The offset is taken per axis, so the radius of 20 bounds X and Y separately; the lower
        // bound of 5 proves that the element moved at all.
        Assert.InRange(farthest, 5, 20);
        Assert.Equal(5, planet.EulerAngles.Y, tolerance: 0.1);
        Assert.Equal(310, galaxy.EulerAngles.Y, tolerance: 0.5);
    }

    [Theory]
    [InlineData(960, 1.5f)]
    [InlineData(1280, 2)]
    [InlineData(1680, 2)]
    public void ScalingShrinksOnNarrowScreensAndNeverGrows(int width, float expected)
    {
        using var host = TestHost.Start(width: width);
        SceneObject thing = Scene.Create("thing");
        // The scale is set before the behaviour is added, so 2 is the size it starts from: at
        // width 960 the result is 2 × 960 / 1280 = 1.5, while 1680 leaves it at 2.
        thing.LocalScale = new Vector3(2);
        thing.Add(new ScaleWithAspectRatio());
        host.Step();

        Assert.Equal(expected, thing.LocalScale.Y, tolerance: 0.001);
    }
}
