namespace MEVRA;

/// <summary>The loading screen's animations.</summary>
internal static class LoadingGraphs
{
    private const float DropHeight = 56;
    private const float BelowScreen = -320;

    /// <summary>Floats, until the first card knocks it away or a touch fades it.</summary>
    public static Animator Logo(Element logo, PanelGroup group)
    {
        return new Animator(
            new AnimatorState("Idle", 3).Loop().On("Kickout").On("EndLoadingIdle")
                .Drive(y => logo.At(0, y).Turned(0), Curve.Through(0, 24, 0))
                .Hold(() => group.Alpha = 1),
            new AnimatorState("Kickout", 0.55f).Drive(t => logo.At(-2300 * t, 300 * t).Turned(40 * t), Ease.Out),
            new AnimatorState("EndLoadingIdle", 0.3f).Drive(alpha => group.Alpha = alpha, from: 1, to: 0));
    }

    /// <summary>Moves the whole bar in from below, and out again.</summary>
    public static Animator Bar(Element bar, Action arrived) => new(
        new AnimatorState("Idle").On("Kickout", "Leaving").On("EndLoadingIdle", "Leaving").Hold(() => bar.At(0, 0)),
        new AnimatorState("Leaving", 0.35f).Drive(y => bar.At(0, y), from: 0, to: BelowScreen, Ease.In),
        new AnimatorState("SlideInLoading", 0.7f).FromAny().Drive(y => bar.At(0, y), from: BelowScreen, to: 0, Ease.Overshoot).AtEnd(arrived));

    /// <summary>Drops the bricks into the bar. While a stage lasts, the next brick hovers over its place.</summary>
    public static Animator Progress(IReadOnlyList<Element> bricks)
    {
        return new Animator(
        [
            new AnimatorState("Empty").FromAny("ResetLoadingProgress").Hold(() => Fill(0)),
            new AnimatorState("LoadingProgress", 2).Drive(t => Fill(t * bricks.Count)),
            .. Enumerable.Range(1, bricks.Count - 1).Select(stage =>
                new AnimatorState(LoadingScreen.StuckTrigger(stage), 0.8f).FromAny().Loop()
                    .Drive(share => Fill(stage + share), Curve.Through(0.35f, 0.75f, 0.35f))),
        ]);

        void Fill(float count)
        {
            for (int i = 0; i < bricks.Count; i++)
            {
                float landed = Maths.Clamp01(count - i);
                bricks[i].Alpha = Maths.Clamp01(landed * 2);
                bricks[i].AnchoredPosition = bricks[i].AnchoredPosition with { Y = DropHeight * (1 - landed) };
            }
        }
    }
}
