namespace Farwind.Platform.Animation;

/// <summary>
/// A change spread over time. It plays from the next tween update, reads its start value then, and ends on its exact end value.
/// Tweens update in the order they were made, so of two on one value the newer wins. They go on while their owner is hidden
/// and die with it.
/// </summary>
public abstract partial class Tween
{
    private static readonly List<Tween> s_playing = [];
    private static readonly List<Tween> s_updating = [];
    private static long s_made;

    private readonly long _order = s_made++;
    private Action? _completed;
    private bool _loops;
    private float _time;

    static Tween()
    {
        FrameLoop.On(FramePhase.Tweens, UpdateAll);
        AppRun.Ended += s_playing.Clear;
    }

    private protected Tween(SceneObject owner)
    {
        Owner = owner;
        Play();
    }

    public abstract float Seconds { get; }

    public bool IsPlaying { get; private set; }

    private protected SceneObject Owner { get; }

    private protected Ease Ease { get; private set; } = Ease.Out;

    private protected bool IsDead { get => field || Owner.IsDestroyed; private set; }

    /// <summary>Has reached its end since it last started.</summary>
    internal bool IsComplete { get; private set; }

    /// <summary>Replaces the usual <see cref="Ease.Out"/>.</summary>
    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Repeats from its start until it is paused, rewound or killed.</summary>
    public Tween Loop()
    {
        _loops = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    /// <summary>Goes on from where it stands. A complete tween needs <see cref="Restart"/>.</summary>
    public void Play()
    {
        if (!IsPlaying && !IsDead && !IsComplete)
        {
            IsPlaying = true;
            s_playing.Insert(s_playing.FindLastIndex(other => other._order < _order) + 1, this);
        }
    }

    public Tween Pause()
    {
        IsPlaying = false;
        s_playing.Remove(this);
        return this;
    }

    /// <summary>Puts the start value back at once and waits there.</summary>
    public Tween Rewind()
    {
        if (!IsDead)
        {
            Undo();
            Rearm();
        }

        return Pause();
    }

    public void Restart() => Rewind().Play();

    /// <summary>Stops for good where it stands, without completing.</summary>
    public void Kill()
    {
        IsDead = true;
        Pause();
    }

    /// <summary>Shows the tween at a time, and completes it if that is its end.</summary>
    internal void MoveTo(float time)
    {
        if (IsDead || IsComplete)
        {
            return;
        }

        IsComplete = time >= Seconds;
        Show(MathF.Min(time, Seconds));
        if (IsComplete && !IsDead && _completed is not null)
        {
            DebugLog.Guard(_completed);
        }
    }

    /// <summary>Makes ready to play from the start again, writing nothing.</summary>
    internal virtual void Rearm()
    {
        _time = 0;
        IsComplete = false;
    }

    /// <summary>Puts back the value found at the start, if the tween has started.</summary>
    internal abstract void Undo();

    private protected abstract void Show(float time);

    private protected float Fraction(float time) => time >= Seconds ? 1 : time / Seconds;

    private static void UpdateAll()
    {
        s_updating.AddRange(s_playing);
        foreach (Tween tween in s_updating)
        {
            DebugLog.Guard(static tween => tween.Update(), tween);
        }

        s_updating.Clear();
    }

    private void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        float time = _time += Clock.Delta;
        MoveTo(time);
        if (IsComplete && IsPlaying && _loops && Seconds > 0)
        {
            Rearm();
            MoveTo(_time = time % Seconds);
        }

        if (IsComplete || IsDead)
        {
            Pause();
        }
    }
}
