namespace Corvel;

/// <summary>The addresses of the account pages.</summary>
public sealed class UrlConfiguration
{
    public Uri? RegisterPlayAccountPage { get; init; }
    public Uri? RegisterAccountPage { get; init; }
    public Uri? EditAccountPage { get; init; }

    /// <summary>Already carries a query.</summary>
    public Uri? UpgradeAccountPage { get; init; }

    public Uri? RegisterChildAccountPage { get; init; }
}
