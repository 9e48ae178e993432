namespace TOVO.Core;

/// <summary>Which pieces of the SDK's interface the app uses.</summary>
public sealed class UiConfiguration
{
    public bool useLoginElement = true;
    public bool useFriendsListElement = true;
    public bool useSettingsElement = true;
    public bool useRewardsElement = true;
    public bool useProductRegistrationUi = true;
    public bool useTrackingService = true;
}
