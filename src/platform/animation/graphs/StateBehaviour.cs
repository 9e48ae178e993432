namespace Farwind.Platform.Animation;

/// <summary>Logic attached to one state of an <see cref="Animator"/>. Each animator has its own instances.</summary>
public abstract class StateBehaviour
{
    /// <summary>Runs in the animator's creation hook.</summary>
    public virtual void OnCreated(Animator animator)
    {
    }

    /// <summary>Runs whenever the animator is enabled.</summary>
    public virtual void OnEnabled(Animator animator)
    {
    }

    public virtual void OnEnter(Animator animator)
    {
    }

    /// <summary>Runs in every update after the one that entered the state, once the clip has written its fields.</summary>
    public virtual void OnFrame(Animator animator)
    {
    }

    /// <summary>Runs before the next state's <see cref="OnEnter"/>, but not when the animator's object is deactivated.</summary>
    public virtual void OnExit(Animator animator)
    {
    }

    public virtual void OnDestroyed(Animator animator)
    {
    }
}
