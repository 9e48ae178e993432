namespace Farwind.Platform.Animation;

/// <summary>Tweens, pauses and calls in a row, played as one tween. A long frame skips none of them.</summary>
public sealed class TweenSequence(SceneObject owner) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _end;

    public override float Seconds => _end;

    /// <summary>Plays a tween when everything before it has ended.</summary>
    public TweenSequence Then(Tween tween)
    {
        _steps.Add((_end, tween.Pause()));
        return Wait(tween.Seconds);
    }

    public TweenSequence Wait(float seconds)
    {
        _end += seconds;
        return this;
    }

    public TweenSequence Call(Action action) => Then(new TweenSequence(Owner).OnComplete(action));

    internal override void Rearm()
    {
        base.Rearm();
        _steps.ForEach(step => step.Tween.Rearm());
    }

    internal override void Undo()
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            _steps[i].Tween.Undo();
        }
    }

    private protected override void Show(float time)
    {
        // One of the calls may kill, pause or rewind this very sequence.
        bool wasPlaying = IsPlaying;
        for (int i = 0; i < _steps.Count && _steps[i].Start <= time && IsPlaying == wasPlaying; i++)
        {
            (float start, Tween tween) = _steps[i];
            tween.MoveTo(time >= start + tween.Seconds ? tween.Seconds : time - start);
        }
    }
}
