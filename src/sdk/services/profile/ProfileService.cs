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
    /// <summary>Counts the downloads and the sign-outs; only the latest of them decides whose profile is current.</summary>
    private int _latestChange;

    public event Action? OnProfileUpdateEvent;

    public IUserProfile? UserProfile { get; private set; }

    public Promise<IUserProfile> Download()
    {
        int change = ++_latestChange;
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

        // A late reply would otherwise bring back a user who has signed out, or lend their level to the next one.
        void EnsureStillWanted()
        {
            if (change != _latestChange)
            {
                throw new OperationCanceledException("A sign-out or a newer download has overtaken this one");
            }
        }
    }

    public void Clear()
    {
        UserProfile = null;
        _latestChange++;
    }

    private Promise<HTTPResponse> RequestUserInfo() =>
        networkManager.HTTPService.Get(
            configurationManager.openIDConfiguration!.UserInfoEndpoint!, authenticate: true, cache: true, followRedirects: false);
}
