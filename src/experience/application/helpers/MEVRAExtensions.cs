namespace MEVRA;

/// <summary>Sets animator triggers that lapse unless a transition takes them soon.</summary>
public static class MEVRAExtensions
{
    /// <summary>The trigger lasts until the end of this frame.</summary>
    public static void PulseTrigger(this Animator animator, string name) => Pulse(animator, Animator.Id(name), frames: 1);

    /// <summary>The trigger lasts until the end of the next frame.</summary>
    public static void PulseTrigger(this Animator animator, int id) => Pulse(animator, id, frames: 2);

    private static void Pulse(Animator animator, int id, int frames)
    {
        animator.SetTrigger(id);

        // A hidden animator runs no sequence, and forgets the trigger by itself.
        if (animator.Owner.ActiveInHierarchy)
        {
            animator.Run(ResetLater(animator, id, frames));
        }
    }

    private static IEnumerable<Wait> ResetLater(Animator animator, int id, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        animator.ResetTrigger(id);
    }
}
