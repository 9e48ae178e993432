namespace MEVRA;

/// <summary>The size of a celebration.</summary>
public enum ConfettiType
{
    Small,
    Medium,
    Large,
}

/// <summary>Sizes and places the celebration's burst, which starts when the effect is shown. Its parent is the overlay camera.</summary>
public sealed class ConfettiController : Component
{
    private ConfettiType _type = ConfettiType.Large;

    public required SceneObject confettiObj { get; init; }

    public required SceneObject sparklesObj { get; init; }

    public void SetType(ConfettiType type)
    {
        if (!Enum.IsDefined(type))
        {
            return;
        }

        confettiObj.SetActive(false);
        sparklesObj.SetActive(false);
        ParticleEmitter sparkles = sparklesObj.Require<ParticleEmitter>();
        sparkles.Style = type == ConfettiType.Medium
            ? sparkles.Style with { Rate = 30, Duration = 2 }
            : sparkles.Style with { Rate = 5, Duration = 0.5f };
        confettiObj.SetActive(type == ConfettiType.Large);
        sparklesObj.SetActive(true);
        _type = type;
    }

    public void SetTarget(Vector3 targetScreenPosition) =>
        Owner.Position = Owner.Parent!.Require<Camera>().ScreenToWorld(targetScreenPosition) with { Z = Owner.Position.Z };

    public void ResetTarget() => Owner.LocalPosition = new Vector3(0, 0, Owner.LocalPosition.Z);

    /// <summary>Seconds until the last particle of the chosen burst has gone.</summary>
    public float GetDuration()
    {
        ParticleStyle style = (_type == ConfettiType.Large ? confettiObj : sparklesObj).Require<ParticleEmitter>().Style;
        return style.StartDelay + style.Duration + style.Lifetime;
    }
}
