namespace Farwind.App;

/// <summary>Makes the badge spring up, to a tune, whenever it is shown.</summary>
internal sealed class Fanfare : Component
{
    protected override void OnEnabled()
    {
        Owner.LocalScale = new Vector3(0.2f);
        Owner.ScaleTo(1, 0.6f).Eased(Ease.Overshoot);
        AudioManager.Instance?.PlaySound(SoundClip.Load("Sounds/Shell/badge"));
    }
}
