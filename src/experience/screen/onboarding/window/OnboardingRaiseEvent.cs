namespace MEVRA;

/// <summary>Lets a clip raise a shared event.</summary>
public sealed class OnboardingRaiseEvent : Component
{
    public DataAssetEventVoid? eventToRaise { get; init; }

    public void RaiseEvent() => eventToRaise?.Raise();
}

/// <summary>A number that the tip window's clips write and the controller reads.</summary>
public sealed class OnboardingAnimatedValue : Component
{
    public float normalizedProgress { get; set; }
}
