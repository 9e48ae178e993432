namespace MEVRA;

/// <summary>The two arrows of the parts panel's handle, which cross-fade as the panel slides.</summary>
public sealed class EopHideButton : Component
{
    public required Element buttonImageMinimize { get; init; }

    public required Element buttonImageExpand { get; init; }

    public void UpdateAlpha(float expandArrowAlpha, float collapseArrowAlpha) =>
        (buttonImageExpand.Alpha, buttonImageMinimize.Alpha) = (expandArrowAlpha, collapseArrowAlpha);
}
