namespace MEVRA;

/// <summary>What one kind of popup says and shows. The three texts are keys of the <see cref="TextCatalogue"/>.</summary>
public sealed record PopupData
{
    /// <summary>May also be <see cref="Popup.NONE"/> or <see cref="Popup.CUSTOM"/>.</summary>
    public required string ConfirmTerm { get; init; }

    public required string Title { get; init; }

    public required string Description { get; init; }

    public bool UsesCooldown { get; init; }

    public Artwork? Image { get; init; }

    public required Template<Popup> PopupTemplate { get; init; }
}
