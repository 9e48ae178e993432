namespace Corvel;

/// <summary>Authorises the HTTP service's requests.</summary>
public interface IAuthenticationProvider
{
    /// <summary>Raised when the renewal after a 401 has failed.</summary>
    event Action? ReceivedUnauthorized;

    /// <summary>A value of <see cref="Corvel.AuthorizationLevel"/>.</summary>
    int AuthorizationLevel { get; }

    /// <summary>Takes the profile's level; without one, the level last stored if there is a session, else none.</summary>
    void UpdateAuthentication(IUserProfile? profile);

    void AddAuthentication(HTTPRequestConfig request);

    /// <summary>Resolves after a 401 once the session has been renewed, and the request may be sent again.</summary>
    Promise ValidateAuthenticationResponse(HTTPResponse response);
}
