namespace MEVRA;

/// <summary>Gives its element one of the current theme's colours.</summary>
public sealed class FranchisableImageColor : Component
{
    public event Action? ImageChangedEvent;

    public enum ColorSource
    {
        PrimaryColor,
        SecondaryColor,
        EopBackgroundColor,
        LoadingBarEmptyColor,
        LoadingBarFullColor,
        AlternativePrimaryColor,
        EopOutlineColor,
        SliderHandleBottomColor,
        SliderHandleTopColor,
        ButtonColorOutline,
        PathCompleteColor,
    }

    public FranchiseData franchiseData { get; init; } = FranchiseData.Shared;

    public ColorSource colorSource { get; init; }

    public void SetFranchise()
    {
        if (Owner is not Element image)
        {
            return;
        }

        image.Colour = colorSource switch
        {
            ColorSource.PrimaryColor => franchiseData.GetPrimaryColor(),
            ColorSource.SecondaryColor => franchiseData.GetSecondaryColor(),
            ColorSource.EopBackgroundColor => franchiseData.GetEopBackgroundColor(),
            ColorSource.LoadingBarEmptyColor => franchiseData.GetLoadingBarEmptyColor(),
            ColorSource.LoadingBarFullColor => franchiseData.GetLoadingBarFullColor(),
            ColorSource.AlternativePrimaryColor => franchiseData.GetProgressBarColor(),
            ColorSource.EopOutlineColor => franchiseData.GetEopOutlineColor(),
            ColorSource.SliderHandleBottomColor => franchiseData.GetSlideHandleBottomColor(),
            ColorSource.SliderHandleTopColor => franchiseData.GetSliderHandleTopColor(),
            ColorSource.ButtonColorOutline => franchiseData.GetButtonOutlineColor(),
            ColorSource.PathCompleteColor => franchiseData.GetPathCompleteColor(),
            _ => image.Colour,
        };
        ImageChangedEvent?.Invoke();
    }

    public Colour GetUsedColor()
    {
        SetFranchise();
        return (Owner as Element)?.Colour ?? Colour.White;
    }

    protected override void OnStarted() => SetFranchise();
}
