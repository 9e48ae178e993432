namespace MEVRA;

/// <summary>The animator graphs of the player screen's buttons.</summary>
internal static class ButtonGraphs
{
    public const string Beckon = "OnboardingNextStep";

    /// <summary>Bounces on "Press". On <see cref="Beckon"/> it beckons for a few seconds, or until it is pressed.</summary>
    public static T Bouncing<T>(this T button)
        where T : PressButton
    {
        Action<float> beckon = AddHalo(button);
        return button.With(new Animator(
            new AnimatorState("Idle").Hold(() => beckon(0)),
            new AnimatorState("Press", 0.2f).FromAny().Hold(() => beckon(0)).Drive(Scale(button), Curve.Through(1, 0.92f, 1)).Then("Idle"),
            new AnimatorState(Beckon, 6).FromAny().Drive(t => beckon(t * 6 % 1)).Then("Idle")));
    }

    /// <summary>Beckons from "Start" until "Idle".</summary>
    public static T Beckoning<T>(this T button)
        where T : Button
    {
        Action<float> beckon = AddHalo(button);
        return button.With(new Animator(
            new AnimatorState("Idle").FromAny().Hold(() => beckon(0)),
            new AnimatorState("Start", 1).FromAny().Loop().Drive(beckon)));
    }

    /// <summary>Pops up when shown, and shrinks away on "Exit".</summary>
    public static T Popping<T>(this T item)
        where T : Element => item.With(new Animator(
            new AnimatorState("Enter", 0.3f).Drive(Scale(item), Ease.Overshoot).On("Exit"),
            new AnimatorState("Exit", 0.2f).Drive(Scale(item), from: 1, to: 0, Ease.In)));

    /// <summary>Exchanges one button for another on "PathComplete", and back on "PathIncomplete".</summary>
    public static Animator Exchange(Element next, Element complete)
    {
        return new Animator(
            new AnimatorState("Idle").Hold(() => Show(0)),
            new AnimatorState("PathComplete", 0.5f).FromAny().Drive(Show),
            new AnimatorState("PathIncomplete", 0.2f).FromAny().Drive(Show, from: 1, to: 0).Then("Idle"));

        void Show(float t)
        {
            next.LocalScale = new Vector3(Maths.Clamp01(1 - (2 * t)));
            complete.LocalScale = new Vector3(Ease.Overshoot.Apply(Maths.Clamp01((2 * t) - 1)));
        }
    }

    private static Action<float> Scale(Element item) => scale => item.LocalScale = new Vector3(scale);

    /// <summary>Gives what poses one beat, from 0 to 1: the button swells while a ring spreads from it.</summary>
    private static Action<float> AddHalo(Button button)
    {
        var ring = new PanelStyle(Colour.Clear, PanelStyle.Round) { Border = new Edging(InstructionsTheme.Accent, 8) };
        Panel halo = new Panel(ring).Named("halo").Fill().PassThrough();
        button.Add(halo);
        return beat =>
        {
            button.LocalScale = new Vector3(1 + (0.1f * MathF.Sin(beat * MathF.PI)));
            halo.SetActive(beat > 0);
            halo.LocalScale = new Vector3(1 + (0.5f * Ease.Out.Apply(beat)));
            halo.Alpha = 1 - beat;
        };
    }
}
