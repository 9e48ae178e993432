namespace Farwind.Platform.Animation;

/// <summary>Tweens of an object's own pose.</summary>
public static class PoseTweens
{
    public static Tween ScaleTo(this SceneObject target, float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float seconds) =>
        Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, scale, seconds);

    /// <summary>Kicks the scale out by <paramref name="amount"/> and lets it swing back to rest.</summary>
    /// <param name="target">What is punched.</param>
    /// <param name="amount">Added to each axis at the peak.</param>
    /// <param name="seconds">Until it is at rest.</param>
    /// <param name="vibrato">Swings per second; there is always at least one.</param>
    /// <param name="elasticity">How far a swing goes below the rest scale: 0 not at all, 1 as far as above.</param>
    public static Tween PunchScale(this SceneObject target, float amount, float seconds, int vibrato = 10, float elasticity = 1)
    {
        int swings = Math.Max(1, (int)(vibrato * seconds));
        return Tween.Offset(target, nameof(target.LocalScale), () => target.LocalScale, value => target.LocalScale = value, t =>
        {
            float swing = MathF.Sin(MathF.PI * swings * t) * (1 - MathF.Floor(t * swings) / swings);
            return new Vector3(amount * (swing < 0 ? swing * elasticity : swing));
        }, seconds);
    }

    /// <summary>Shakes an object about its place, ever more gently. The place may be changed meanwhile.</summary>
    /// <param name="target">What shakes, in its parent's x and y.</param>
    /// <param name="strength">The length of the first jolt.</param>
    /// <param name="seconds">Until it is at rest.</param>
    /// <param name="vibrato">Jolts per second.</param>
    /// <param name="randomness">Degrees by which a jolt may differ from going straight back.</param>
    public static Tween ShakePosition(this SceneObject target, float strength, float seconds, int vibrato = 10, float randomness = 90)
    {
        int jolts = Math.Max(2, (int)(vibrato * seconds));
        var path = new Vector3[jolts + 1];
        float degrees = Chance.Range(0f, 360f);
        for (int i = 1; i < jolts; i++)
        {
            degrees += 180 + Chance.Range(-randomness, randomness);
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            path[i] = new Vector3(cos, sin, 0) * strength * (jolts + 1 - i) / jolts;
        }

        return Tween.Offset(target, nameof(target.LocalPosition), () => target.LocalPosition, value => target.LocalPosition = value, t =>
        {
            int jolt = Math.Min((int)(t * jolts), jolts - 1);
            return Vector3.Lerp(path[jolt], path[jolt + 1], t * jolts - jolt);
        }, seconds);
    }
}
