namespace MEVRA;

/// <summary>The table of themes, one of which dresses the current visit.</summary>
public sealed class FranchiseData(IReadOnlyList<Franchise> franchises)
{
    public const string DefaultName = "default";

    private Franchise? _currentFranchise;

    static FranchiseData() => AppRun.Ended += () => Shared = new FranchiseData(ThemeResources.Themes);

    public event Action? FranchiseChangedEvent;

    public static FranchiseData Shared { get; private set; } = new(ThemeResources.Themes);

    public Franchise CurrentFranchise
    {
        get
        {
            if (_currentFranchise is null)
            {
                SetFranchise(DefaultName);
            }

            return _currentFranchise ?? throw new InvalidOperationException("The table has no default theme.");
        }
        set => _currentFranchise = value;
    }

    /// <summary>Selects the first theme whose name the text contains, in any case.</summary>
    public void SetFranchise(string franchise)
    {
        _currentFranchise = franchises.FirstOrDefault(theme => franchise.Contains(theme.franchiseName, StringComparison.OrdinalIgnoreCase));
        FranchiseChangedEvent?.Invoke();
    }

    public string GetFranchiseName() => CurrentFranchise.franchiseName;

    public string GetBackgroundTextureName() => CurrentFranchise.backgroundTextureName;

    public Colour GetPrimaryColor() => CurrentFranchise.primaryColor;

    public Colour GetSecondaryColor() => CurrentFranchise.secondaryColor;

    public Colour GetPathCompleteColor() => CurrentFranchise.pathCompleteColor;

    public Colour GetProgressBarColor() => CurrentFranchise.progressBarColor;

    public Colour GetEopBackgroundColor() => CurrentFranchise.eopBackgroundColor;

    public Colour GetLoadingBarEmptyColor() => CurrentFranchise.loadingBarEmptyColor;

    public Colour GetLoadingBarFullColor() => CurrentFranchise.loadingBarFullColor;

    public Colour GetEopOutlineColor() => CurrentFranchise.eopOutlineColor;

    public Colour GetSlideHandleBottomColor() => CurrentFranchise.sliderHandleBottomColor;

    public Colour GetButtonOutlineColor() => CurrentFranchise.buttonOutlineColor;

    public Colour GetSliderHandleTopColor() => CurrentFranchise.sliderHandleTopColor;
}
