namespace Corvel;

/// <summary>The signed-in user's badges. Both calls reject when signed out, and resolve with null on any other failure.</summary>
public interface IUserRewardsService
{
    Promise<RewardsResponse?> GetRewards(string locale, string? timeStamp);

    Promise<RewardsTemplateResponse?> GetRewardTemplates(string locale);
}

/// <summary>The client of the rewards service.</summary>
public sealed class UserRewardsService(INetworkManager networkManager, ITOVOIDService tovoIdService) : IUserRewardsService
{
    /// <summary>The service's address, which also precedes every icon path.</summary>
    public static string BasePath => ServiceSettings.Current.Rewards;

    public Promise<RewardsResponse?> GetRewards(string locale, string? timeStamp) => Get<RewardsResponse>(
        $"{locale}/api/v1/rewards",
        string.IsNullOrEmpty(timeStamp) ? null : new() { ["timestamp"] = timeStamp },
        error => FailureWords.Report("The rewards could not be loaded", error, $"Exception : {error.Message}"));

    public Promise<RewardsTemplateResponse?> GetRewardTemplates(string locale) =>
        Get<RewardsTemplateResponse>($"{locale}/api/v1/reward-templates");

    private Promise<T?> Get<T>(string path, Dictionary<string, string>? query = null, Action<Exception>? report = null)
        where T : class =>
        tovoIdService.IsAuthenticated
            ? networkManager.GetAsUser(BasePath + path, Requests.AcceptJson(), query).Then(response => response.Read<T>()).OrNull(report)
            : Promise<T?>.Rejected(new InvalidOperationException("User is not authenticated"));
}
