/*
 * Maps elapsed time to a value between a start and an end, along a curve chosen by name or called
 * directly. Fraction turns the time into a share of the duration, a private curve bends that
 * share, and the result scales the distance added to the start. Every family has one accelerating
 * curve, from which Out and InOut derive the other two forms, so a change to that curve alters all
 * three.
 */
namespace Base;

/// <summary>Easing functions, and sequences of values built on them. A time beyond the duration counts as the duration.</summary>
public static partial class Interpolate
{
    /// <summary>
    /// The second argument is the way to go, not the target: to move from 10 to 30, pass start 10
    /// and distance 20.
    /// </summary>
    public delegate float Function(float start, float distance, float elapsedTime, float duration);

    public enum EaseType
    {
        Linear,
        EaseInQuad,
        EaseOutQuad,
        EaseInOutQuad,
        EaseInCubic,
        EaseOutCubic,
        EaseInOutCubic,
        EaseInQuart,
        EaseOutQuart,
        EaseInOutQuart,
        EaseInQuint,
        EaseOutQuint,
        EaseInOutQuint,
        EaseInSine,
        EaseOutSine,
        EaseInOutSine,
        EaseInExpo,
        EaseOutExpo,
        EaseInOutExpo,
        EaseInCirc,
        EaseOutCirc,
        EaseInOutCirc,
    }

    /// <summary>
    /// A value outside the enum gives null, and so would a new member without an arm here.
    /// </summary>
    public static Function? Ease(EaseType type) => type switch
    {
        EaseType.Linear => Linear,
        EaseType.EaseInQuad => EaseInQuad,
        EaseType.EaseOutQuad => EaseOutQuad,
        EaseType.EaseInOutQuad => EaseInOutQuad,
        EaseType.EaseInCubic => EaseInCubic,
        EaseType.EaseOutCubic => EaseOutCubic,
        EaseType.EaseInOutCubic => EaseInOutCubic,
        EaseType.EaseInQuart => EaseInQuart,
        EaseType.EaseOutQuart => EaseOutQuart,
        EaseType.EaseInOutQuart => EaseInOutQuart,
        EaseType.EaseInQuint => EaseInQuint,
        EaseType.EaseOutQuint => EaseOutQuint,
        EaseType.EaseInOutQuint => EaseInOutQuint,
        EaseType.EaseInSine => EaseInSine,
        EaseType.EaseOutSine => EaseOutSine,
        EaseType.EaseInOutSine => EaseInOutSine,
        EaseType.EaseInExpo => EaseInExpo,
        EaseType.EaseOutExpo => EaseOutExpo,
        EaseType.EaseInOutExpo => EaseInOutExpo,
        EaseType.EaseInCirc => EaseInCirc,
        EaseType.EaseOutCirc => EaseOutCirc,
        EaseType.EaseInOutCirc => EaseInOutCirc,
        _ => null,
    };

    /// <summary>
    /// The axes are eased separately but share one time, so they arrive together.
    /// </summary>
    public static Vector3 Ease(Function ease, Vector3 start, Vector3 distance, float elapsedTime, float duration) => new(
        ease(start.X, distance.X, elapsedTime, duration),
        ease(start.Y, distance.Y, elapsedTime, duration),
        ease(start.Z, distance.Z, elapsedTime, duration));

    /// <summary>
    /// From 10 over distance 20, a quarter of the duration gives 15.
    /// </summary>
    public static float Linear(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Fraction(elapsedTime, duration);

    /// <summary>
    /// Halfway through the time it has covered a quarter of the distance.
    /// </summary>
    public static float EaseInQuad(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Quad(Fraction(elapsedTime, duration));

    /// <summary>
    /// The mirror of EaseInQuad: halfway through the time, 1 - 0.25 = 0.75 of the distance is
    /// covered.
    /// </summary>
    public static float EaseOutQuad(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Out(Quad, Fraction(elapsedTime, duration));

    /// <summary>
    /// Covers 0.125 of the distance after a quarter of the time and 0.875 after three quarters.
    /// </summary>
    public static float EaseInOutQuad(float start, float distance, float elapsedTime, float duration) =>
        start + distance * InOut(Quad, Fraction(elapsedTime, duration));

    /// <summary>
    /// A higher power starts more slowly: at half time this is at 0.125, EaseInQuart at 0.0625 and
    /// EaseInQuint at 0.03125.
    /// </summary>
    public static float EaseInCubic(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Cubic(Fraction(elapsedTime, duration));

    public static float EaseOutCubic(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Out(Cubic, Fraction(elapsedTime, duration));

    public static float EaseInOutCubic(float start, float distance, float elapsedTime, float duration) =>
        start + distance * InOut(Cubic, Fraction(elapsedTime, duration));

    public static float EaseInQuart(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Quart(Fraction(elapsedTime, duration));

    public static float EaseOutQuart(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Out(Quart, Fraction(elapsedTime, duration));

    public static float EaseInOutQuart(float start, float distance, float elapsedTime, float duration) =>
        start + distance * InOut(Quart, Fraction(elapsedTime, duration));

    public static float EaseInQuint(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Quint(Fraction(elapsedTime, duration));

    public static float EaseOutQuint(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Out(Quint, Fraction(elapsedTime, duration));

    public static float EaseInOutQuint(float start, float distance, float elapsedTime, float duration) =>
        start + distance * InOut(Quint, Fraction(elapsedTime, duration));

    public static float EaseInSine(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Sine(Fraction(elapsedTime, duration));

    public static float EaseOutSine(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Out(Sine, Fraction(elapsedTime, duration));

    public static float EaseInOutSine(float start, float distance, float elapsedTime, float duration) =>
        start + distance * InOut(Sine, Fraction(elapsedTime, duration));

    /// <summary>
    /// At time zero this already returns start plus 1/1024 of the distance, because Expo(0) is not
    /// zero.
    /// </summary>
    public static float EaseInExpo(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Expo(Fraction(elapsedTime, duration));

    /// <summary>
    /// At the full duration it reaches 1 - 1/1024 of the distance, so a caller that needs the exact
    /// end value sets it itself.
    /// </summary>
    public static float EaseOutExpo(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Out(Expo, Fraction(elapsedTime, duration));

    /// <summary>
    /// Both ends are off by 1/2048 of the distance, since InOut halves the curve.
    /// </summary>
    public static float EaseInOutExpo(float start, float distance, float elapsedTime, float duration) =>
        start + distance * InOut(Expo, Fraction(elapsedTime, duration));

    public static float EaseInCirc(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Circ(Fraction(elapsedTime, duration));

    public static float EaseOutCirc(float start, float distance, float elapsedTime, float duration) =>
        start + distance * Out(Circ, Fraction(elapsedTime, duration));

    public static float EaseInOutCirc(float start, float distance, float elapsedTime, float duration) =>
        start + distance * InOut(Circ, Fraction(elapsedTime, duration));

    /// <summary>
    /// Only the upper end is capped: 6 of 4 seconds gives 1, 1 of 4 gives 0.25. Callers supply a
    /// positive duration and a time that is not negative.
    /// </summary>
    private static float Fraction(float elapsedTime, float duration) => elapsedTime > duration ? 1 : elapsedTime / duration;

    // Each family is one accelerating curve; the other two forms mirror it.
    private static float Out(Func<float, float> curve, float t) => 1 - curve(1 - t);

    /// <summary>
    /// Runs the curve at double speed and half height, then its mirror image. At t = 0.5 both
    /// branches give 0.5 for a curve with curve(1) = 1, so there is no jump.
    /// </summary>
    private static float InOut(Func<float, float> curve, float t) => t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2;

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    private static float Quint(float t) => t * t * t * t * t;

    /// <summary>
    /// The first quarter of a cosine wave turned upside down: 0 at t = 0, about 0.293 at 0.5 and 1
    /// at 1.
    /// </summary>
    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>
    /// Doubles with every tenth of the time, from 2^-10 at t = 0 to 1 at t = 1.
    /// </summary>
    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// A quarter circle: t = 0.6 gives 1 - 0.8 = 0.2. Beyond 1 the root would be of a negative
    /// number and yield NaN, which the cap in Fraction prevents.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);
}
