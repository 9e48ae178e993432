namespace MEVRA;

/// <summary>The parents' survey as the configuration sets it up.</summary>
/// <param name="NpsCompletionCondition">The percentage of a model's paths that has to be finished before the card shows.</param>
public sealed record NpsConfiguration(
    bool NpsEnabled = false,
    int NpsCompletionCondition = 0,
    Texture? AvailableNPSCard = null,
    Texture? TaknNPSCard = null);
