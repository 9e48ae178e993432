using Farwind.Platform.Physics;
using Wrenbo;

namespace Farwind.Sdk.Tests;

internal static class GamePilot
{
    /// <summary>Plays by the space key alone, flapping whenever the bird sinks too far below the middle of the next gate.</summary>
    public static void FlyTo(this TestHost host, int score)
    {
        World game = World.instance!;
        Bird player = Scene.FindFirst<Bird>()!;
        while (game.score < score)
        {
            Assert.False(player.IsDead, $"Crashed with {game.score} points.");
            Vector3 bird = player.Owner.Position;
            Vector3 gate = Scene.FindAll<WorldCheckpoint>().Select(zone => zone.Owner.Position).Where(at => at.X > bird.X - 2).MinBy(at => at.X);
            if (bird.Y < gate.Y - 1 && player.Owner.Require<Body>().Velocity.Y < 2)
            {
                host.Press(Key.Space);
            }

            host.Step(draw: false);
        }
    }
}
