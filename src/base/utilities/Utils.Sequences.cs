namespace Base;

public static partial class Utils
{
    /// <summary>Counts down by whole frames, the first being the one in which it starts.</summary>
    public static IEnumerable<Wait> WaitCO(float seconds)
    {
        while (seconds > 0)
        {
            seconds -= Clock.Delta;
            yield return Wait.Frame;
        }
    }

    public static IEnumerable<Wait> WaitAndActionCo(float seconds, Action? action)
    {
        foreach (Wait wait in WaitCO(seconds))
        {
            yield return wait;
        }

        action?.Invoke();
    }

    /// <summary>Rocks the node about its Z axis by up to <paramref name="amount"/> degrees, then puts it back.</summary>
    public static IEnumerable<Wait> ShakeTransformCo(SceneObject node, float duration, float speed, float amount)
    {
        Vector3 rest = node.EulerAngles;
        yield return Wait.Frame;
        foreach (Wait wait in WaitCO(duration))
        {
            node.EulerAngles = rest with { Z = rest.Z + (MathF.Sin(Clock.Now * speed) * amount) };
            yield return wait;
        }

        node.EulerAngles = rest;
    }

    /// <summary>Tells, without blocking, whether the network can be reached.</summary>
    public static IEnumerable<Wait> NetCheckerCo(Action<bool> completed)
    {
        using var probe = HttpCall.Get(HostSettings.ProbeAddress);
        yield return probe.Send();
        completed(!probe.Failed);
    }

    /// <summary>A moment between X and Y seconds from now.</summary>
    public static float RandomTimeFromVector2(Vector2 range) => Clock.Now + Chance.Range(range.X, range.Y);
}
