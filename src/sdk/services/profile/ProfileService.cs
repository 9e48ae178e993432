namespace Corvel;

public interface IProfileService
{
    /// <summary>Raised when a download has attached the avatar.</summary>
    event Action? OnProfileUpdateEvent;

    IUserProfile? UserProfile { get; }

    /// <summary>The profile becomes current before its avatar arrives, and stays so when the avatar fails the download.</summary>
    Promise<IUserProfile> Download();

    void Clear();
}

/// <summary>The signed-in user's profile and picture.</summary>
public sealed class ProfileService(
    INetworkManager networkManager, ConfigurationManager configurationManager, ProfileSettings profileSettings, IAvatarService avatarService)
    : IProfileService
{
    private int _timesCleared;

    public event Action? OnProfileUpdateEvent;

    public IUserProfile? UserProfile { get; private set; }

    public Promise<IUserProfile> Download()
    {
        int timesCleared = _timesCleared;
        return Requests.Attempt(RequestUserInfo).Then(response =>
        {
            EnsureStillWanted();
            IUserProfile profile = UserProfile = new UserProfileAdapter(response.Read<UserProfileModel>());
            return avatarService.FetchAvatar(profile.UserID, profileSettings.ImageType).Then(avatar =>
            {
                EnsureStillWanted();
                profile.Avatar = avatar;
                OnProfileUpdateEvent?.Invoke();
                return profile;
            });
        });

        // A late reply would otherwise sign a user in again who has just signed out.
        void EnsureStillWanted()
        {
            if (timesCleared != _timesCleared)
            {
                throw new OperationCanceledException("The user signed out during the download");
            }
        }
    }

    public void Clear()
    {
        UserProfile = null;
        _timesCleared++;
    }

    private Promise<HTTPResponse> RequestUserInfo() =>
        networkManager.HTTPService.Get(configurationManager.openIDConfiguration!.UserInfoEndpoint!, authenticate: true, cache: true);
}
