namespace Wrenbo;

/// <summary>The zone along the ground, which ends the run.</summary>
public sealed class WorldGround : Component
{
    protected override void OnStarted() => Owner.Require<ContactBox>().Entered += other =>
    {
        if (other.Owner.Tag == Bird.PlayerTag)
        {
            other.Owner.Get<Bird>()?.Dead();
        }
    };
}
