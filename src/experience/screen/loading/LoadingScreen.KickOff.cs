/*
 * Ends the loading screen with a kick-off or without one. Both ways go through KickOff, which
 * sends a trigger to the loading animators and starts one FadeOut. That fade locks input, takes
 * its steps from Fractions and calls Hide at the end.
 */
namespace MEVRA;

public sealed partial class LoadingScreen
{
    private bool _canShowKickOffScreenAnimation;
    private TimedSequence? _closingFade;

    /// <summary>Leaves without waiting for a card to arrive.</summary>
    public void HideKickOffAnimation()
    {
        if (IsRunning)
        {
            KickOff(s_endLoadingIdle);
        }
    }

    private static void Lock(InputManager.Zone zones) => InputManager.Instance?.SetLockedZones(zones);

    private void Collider_TriggerHitEvent()
    {
        KickOff(s_kickout);
        _canShowKickOffScreenAnimation = false;
    }

    private void KickOff(int trigger)
    {
        Trigger(trigger);
        // A second trigger during the fade still reaches the animators, but does not start a
        // second fade.
        if (_closingFade is not { IsRunning: true })
        {
            _closingFade = Run(FadeOut());
        }
    }

    private void Trigger(int trigger)
    {
        foreach (Animator animator in loadingAnimators)
        {
            animator.SetTrigger(trigger);
        }
    }

    private IEnumerable<Wait> FadeOut()
    {
        backButton.SetActive(false);
        Lock(InputManager.Zone.ALL);
        try
        {
            foreach (float t in Fractions())
            {
                startingBackgroundImage.Alpha = Maths.Lerp(1, 0, colorAnimationCurve.Evaluate(t));
                yield return Wait.Frame;
            }

            Hide();
        }
        finally
        {
            // Restored in the finally block, so that the next showing does not begin transparent
            // or with input locked.
            startingBackgroundImage.Alpha = 1;
            Lock(InputManager.Zone.NONE);
        }
    }

    /// <summary>The share of <see cref="floatLoadImageTime"/> that has passed, once for each frame, ending at 1.</summary>
    private IEnumerable<float> Fractions()
    {
        // With a time of 0.5 and frames of 0.2 this gives 0.4, 0.8 and 1. A time of zero gives
        // nothing, so FadeOut hides the screen at once.
        for (float elapsed = 0; elapsed < floatLoadImageTime;)
        {
            elapsed += Clock.Delta;
            yield return Math.Min(1, elapsed / floatLoadImageTime);
        }
    }
}
