namespace Corvel;

/// <summary>Which of the SDK's services the app uses.</summary>
public sealed class ServicesConfiguration
{
    public bool useLoginService = true;
    public bool useFriendsService = true;
    public bool useLeaderboardsService = true;
    public bool useProximityService = true;
}
