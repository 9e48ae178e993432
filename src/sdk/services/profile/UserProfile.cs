/*
 * Turns the provider's user info into the profile that callers see: UserProfileAdapter wraps the
 * deserialized UserProfileModel, reads its values on access and itself stores only the avatar.
 */
using Newtonsoft.Json;

namespace Corvel;

public interface IUserProfile
{
    string DisplayName { get; }

    string Username { get; }

    AuthorizationLevel AccountLevel { get; }

    string UserID { get; }

    Texture? Avatar { get; set; }
}

/// <summary>The provider's user info.</summary>
public sealed class UserProfileModel
{
    [JsonProperty("preferred_username")]
    public string Username { get; init; } = "";

    public string Name { get; init; } = "";

    public string Nickname { get; init; } = "";

    public bool IsAdult { get; init; }

    [JsonProperty("email_verified")]
    public bool EmailVerified { get; init; }

    public string Sub { get; init; } = "";
}

public sealed class UserProfileAdapter(UserProfileModel model) : IUserProfile
{
    public string DisplayName => model.Nickname;

    public string Username => model.Username;

    /// <summary>
    /// Only email_verified decides: false, or a reply without that key, gives PlayAccount.
    /// </summary>
    public AuthorizationLevel AccountLevel => model.EmailVerified ? AuthorizationLevel.EmailVerified : AuthorizationLevel.PlayAccount;

    public string UserID => model.Sub;

    /// <summary>
    /// Null until ProfileService.Download attaches the picture, and still null when fetching it
    /// fails.
    /// </summary>
    public Texture? Avatar { get; set; }
}
