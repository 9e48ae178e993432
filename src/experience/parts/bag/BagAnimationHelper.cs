namespace MEVRA;

/// <summary>The events of the bag's animation.</summary>
public sealed class BagAnimationHelper : Component
{
    public void PlayBagShakeSound() => MevraApplication.Require().AudioManager.PlayBagAppearSound();
}
