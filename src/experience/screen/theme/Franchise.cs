namespace MEVRA;

/// <summary>The colours and the backdrop of one product line.</summary>
public sealed record Franchise
{
    public required string franchiseName { get; init; }

    public Colour primaryColor { get; init; }

    public Colour secondaryColor { get; init; }

    public Colour pathCompleteColor { get; init; }

    public Colour progressBarColor { get; init; }

    public Colour eopBackgroundColor { get; init; }

    /// <summary>Below <see cref="ThemeResources.Backgrounds"/>.</summary>
    public string backgroundTextureName { get; init; } = "";

    public Colour loadingBarEmptyColor { get; init; }

    public Colour loadingBarFullColor { get; init; }

    public Colour eopOutlineColor { get; init; }

    public Colour buttonOutlineColor { get; init; }

    public Colour sliderHandleBottomColor { get; init; }

    public Colour sliderHandleTopColor { get; init; }
}
