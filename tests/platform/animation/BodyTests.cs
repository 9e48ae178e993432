/*
 * Moves bodies and contact boxes through simulated frames and checks velocities, positions and
 * contact messages against values worked out by hand. The expected numbers rest on a fixed physics
 * step of 0.02 s, whatever the length of a frame. Each test builds its objects in the scene of a
 * host that Dispose ends.
 */
using Farwind.Platform.Physics;

namespace Farwind.Platform.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(120)]
    [InlineData(60)]
    [InlineData(4)]
    public void AFlapFliesTheSameArcAtAnyFrameRate(int framesPerSecond)
    {
        // The force acts for one step: 200 * 0.02 gives a speed of 4. A quarter second holds 12
        // whole steps, which leave 4 - 12 * 0.1962 = 1.6456 and a height of 0.6539. The remaining
        // 0.01 s is carried on at that speed, adding 0.0165 to reach 0.6704.
        Body body = Scene.Create("bird").Attach(new Body());
        body.AddForce(new Vector3(0, 200, 0));

        _host.Step(framesPerSecond / 4, seconds: 1f / framesPerSecond);

        Assert.Equal(4 - 12 * 0.02f * 9.81f, body.Velocity.Y, 1e-3f);
        Assert.Equal(0.6704f, body.Owner.Position.Y, 1e-3f);
    }

    [Fact]
    public void AnExplosionThrowsAndSpinsOnlyAFreeBody()
    {
        Body body = Scene.Create("brick").Attach(new Body { IsKinematic = true, UsesGravity = false });
        body.AddExplosionForce(1000, new Vector3(-300, 0, 0), radius: 3000);
        _host.Advance(0.5f);
        Assert.Equal(Vector3.Zero, body.Owner.Position);

        // The push fades with distance: 300 of 3000 leaves 0.9 of 1000, and 900 * 0.02 = 18. The
        // torque impulse gives pi radians a second, so half a second turns the brick by 90
        // degrees.
        body.IsKinematic = false;
        body.AddExplosionForce(1000, new Vector3(-300, 0, 0), radius: 3000);
        body.AddTorqueImpulse(new Vector3(0, 0, MathF.PI));
        _host.Advance(0.5f);

        Assert.Equal(18, body.Velocity.X, 1e-3f);
        Assert.Equal(90, body.Owner.EulerAngles.Z, 0.1f);
    }

    [Fact]
    public void BothSidesHearOfAContactOnceEvenInLongFrames()
    {
        var heard = new List<string>();
        SceneObject gate = Box("gate", x: 0);
        gate.LocalScale = new Vector3(1, 10, 1);
        Box("bystander", x: 0).Position = new Vector3(0, 8, 0);
        // In one frame of 0.3 s the bird flies 6 units, from x = -3 to 3, right through the gate.
        // Looking at the end positions alone would miss the contact.
        SceneObject bird = Box("bird", x: -3).With(new Body { Velocity = new Vector3(20, 0, 0), UsesGravity = false });
        bird.Position += new Vector3(0, 4, 0);

        _host.Step(2, seconds: 0.3f);

        Assert.Equal(["gate met bird", "bird met gate", "gate left bird", "bird left gate"], heard);

        SceneObject Box(string name, float x)
        {
            ContactBox box = Scene.Create(name).Attach(new ContactBox());
            box.Entered += other => heard.Add($"{name} met {other.Owner.Name}");
            box.Exited += other => heard.Add($"{name} left {other.Owner.Name}");
            box.Owner.Position = new Vector3(x, 0, 0);
            return box.Owner;
        }
    }

    [Fact]
    public void ABoxThatIsShownAgainMakesItsContactsAnew()
    {
        int contacts = 0;
        // Hiding must forget the contact, so that the same overlap counts once before and once
        // after. The target alone is listened to, hence 2 and not 4.
        Scene.Create("target").Attach(new ContactBox()).Entered += _ => contacts++;
        SceneObject card = Scene.Create("card").With(new ContactBox());
        _host.Step(10);
        card.SetActive(false);
        card.SetActive(true);
        _host.Step(10);

        Assert.Equal(2, contacts);
    }
}
