namespace Wrenbo;

/// <summary>The zone between two pipes. A living bird that leaves it scores.</summary>
public sealed class WorldCheckpoint : Component
{
    protected override void OnStarted() => Owner.Require<ContactBox>().Exited += other =>
    {
        if (other.Owner.Tag == Bird.PlayerTag && other.Owner.Get<Bird>() is { IsDead: false })
        {
            World.instance?.ScorePoints();
        }
    };
}
