namespace MEVRA;

/// <summary>A bar that fills in whole bricks.</summary>
public sealed class ProgressBar : Component
{
    public required Element maskRectTransform { get; init; }

    /// <summary>Its width is the bar's full length.</summary>
    public required Element progressImage { get; init; }

    public required Element progressImageBackground { get; init; }

    public required Element highlight { get; init; }

    /// <summary>The widths at which the fill may stop, ascending; at least one.</summary>
    public required IReadOnlyList<float> stumpsPositions { get; init; }

    public void SetProgress(float progress)
    {
        progressImageBackground.SetActive(progress > 0);
        progressImage.SetActive(progress > 0);
        highlight.SetActive(progress > 0);
        float reached = Maths.Clamp01(progress) * progressImage.Width;
        maskRectTransform.Width = stumpsPositions.LastOrDefault(stump => reached >= stump, stumpsPositions[0]);
    }
}
