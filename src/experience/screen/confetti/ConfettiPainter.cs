namespace MEVRA;

/// <summary>Colours the confetti after the current theme.</summary>
public sealed class ConfettiPainter : Component
{
    public required ParticleEmitter particleSystem { get; init; }

    /// <summary>Only its alpha is kept.</summary>
    public Gradient gradient { get; set; } = new();

    public required Colour lightGray { get; init; }

    public required Colour darkGray { get; init; }

    public required FranchiseData franchiseData { get; init; }

    public void SetFranchiseColours(Colour primary, Colour secondary)
    {
        // Paired keys make steps, so that no piece gets a mixed colour.
        gradient = gradient with
        {
            ColourKeys =
            [
                (lightGray, 0), (lightGray, 0.2f), (primary, 0.2f), (primary, 0.5f),
                (darkGray, 0.5f), (darkGray, 0.7f), (secondary, 0.7f), (secondary, 1),
            ],
        };
        particleSystem.Style = particleSystem.Style with { StartColour = gradient };
    }

    protected override void OnCreated() => SetFranchiseColours(franchiseData.GetPrimaryColor(), franchiseData.GetSecondaryColor());
}
