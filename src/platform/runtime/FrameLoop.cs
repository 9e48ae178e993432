namespace Farwind.Platform;

/// <summary>Runs frames. The window drives it from the wall clock, tests from a manual one.</summary>
public static class FrameLoop
{
    private const int DefaultFrameRate = 60;

    private static readonly Action?[] s_phases = new Action?[Enum.GetValues<FramePhase>().Length];
    private static double s_unsteppedTime;
    private static int s_framesSinceDraw;
    private static float s_awakeUntil;

    static FrameLoop() => AppRun.Ended += () =>
        (RenderInterval, TargetFrameRate, s_unsteppedTime, s_framesSinceDraw, s_awakeUntil) = (1, DefaultFrameRate, 0, 0, 0);

    /// <summary>Only every so-manieth frame is drawn; everything else still runs in each.</summary>
    public static int RenderInterval { get; set; } = 1;

    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>
    /// While set, the rest of the app is held: scaled time stands still, no sequence, tween or animator goes on,
    /// and only this object and what is below it get per-frame hooks and have their interface drawn.
    /// </summary>
    public static SceneObject? Modal { get; internal set; }

    /// <summary>Whether the latest frame was drawn.</summary>
    public static bool Drew { get; private set; }

    /// <summary>Scaled seconds that the next fixed step will cover and that have already passed.</summary>
    internal static float SinceFixedStep => (float)s_unsteppedTime;

    /// <summary>Joins a phase for the life of the process; call it from a static constructor.</summary>
    public static void On(FramePhase phase, Action work) => s_phases[(int)phase] += work;

    /// <summary>Draws every frame for a while, whatever the render interval.</summary>
    public static void Wake(float seconds = 0.5f) => s_awakeUntil = MathF.Max(s_awakeUntil, Clock.UnscaledNow + seconds);

    /// <param name="seconds">Time since the previous frame.</param>
    /// <param name="draw">True or false overrides the render interval.</param>
    public static void RunFrame(float seconds, bool? draw = null)
    {
        bool isHeld = Modal is not null;
        Clock.Advance(seconds, isHeld);
        MainThread.RunPosted();
        Screens.Advance();
        Hooks.BeginFrame();
        Input.BeginFrame();
        Run(FramePhase.Begin);
        Run(FramePhase.Pointer);
        if (!isHeld)
        {
            Run(FramePhase.Gestures);
        }

        Hooks.RunStart();
        RunFixedSteps();
        Hooks.Frame.Run();
        if (!isHeld)
        {
            TimedSequence.ResumeAll(endOfFrame: false);
            Run(FramePhase.Tweens);
            Run(FramePhase.Animators);
        }

        Hooks.RunStart();
        Hooks.LateFrame.Run();
        Hooks.RunStart();
        Run(FramePhase.Settle);

        s_framesSinceDraw++;
        Drew = draw ?? (s_framesSinceDraw >= RenderInterval || Clock.UnscaledNow < s_awakeUntil);
        if (Drew)
        {
            s_framesSinceDraw = 0;
            Run(FramePhase.Draw);
        }

        if (Modal is null)
        {
            TimedSequence.ResumeAll(endOfFrame: true);
        }

        Scene.DestroyDoomed();
        Run(FramePhase.End);
    }

    private static void RunFixedSteps()
    {
        float frameDelta = Clock.Delta;
        Clock.Delta = Clock.FixedStep;
        for (s_unsteppedTime += frameDelta; s_unsteppedTime >= Clock.FixedStep; s_unsteppedTime -= Clock.FixedStep)
        {
            Hooks.FixedStep.Run();
            Run(FramePhase.FixedStep);
        }

        Clock.Delta = frameDelta;
    }

    private static void Run(FramePhase phase)
    {
        foreach (Action work in Delegate.EnumerateInvocationList(s_phases[(int)phase]))
        {
            DebugLog.Guard(work);
        }
    }
}
