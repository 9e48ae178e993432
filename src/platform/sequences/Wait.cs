namespace Farwind.Platform.Sequences;

/// <summary>What a timed sequence yields to say when it goes on. Waits hold no state of their own and can be reused.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Goes on in the next frame, after the per-frame hooks.</summary>
    public static Wait Frame { get; } = new ForTime(0);

    /// <summary>Goes on after this frame's drawing.</summary>
    public static Wait EndOfFrame { get; } = new ForTime(0);

    public static Wait Seconds(float seconds) => new ForTime(seconds);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    /// <summary>Runs other steps as part of this sequence: they start at once and stop with it.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new ForSteps(steps);

    /// <param name="waited">Seconds of scaled time since the wait began.</param>
    internal virtual bool IsOver(double waited) => true;

    internal sealed class ForSteps(IEnumerable<Wait> steps) : Wait
    {
        public IEnumerable<Wait> Steps => steps;
    }

    private sealed class ForTime(float seconds) : Wait
    {
        // Frame lengths are floats, so thirty sixtieths may fall a hair short of half a second.
        private const double Slack = 1e-6;

        internal override bool IsOver(double waited) => waited + Slack >= seconds;
    }

    private sealed class ForCondition(Func<bool> condition) : Wait
    {
        internal override bool IsOver(double waited) => condition();
    }
}
