using Newtonsoft.Json;

namespace Corvel;

/// <summary>A token set, as the token endpoint sends it and the session stores it.</summary>
public sealed class AuthenticationModel
{
    [JsonProperty("id_token")]
    public string? IDToken { get; private set; }

    [JsonProperty("access_token")]
    public string? AccessToken { get; init; }

    [JsonProperty("refresh_token")]
    public string? RefreshToken { get; private set; }

    /// <summary>Seconds. Not acted on: the access token is renewed only after a 401.</summary>
    [JsonProperty("expires_in")]
    public int ExpiresIn { get; init; }

    [JsonProperty("token_type")]
    public string? TokenType { get; init; }

    /// <exception cref="JsonException">The text holds no access token. Unlike the reader's own errors, this one never quotes it.</exception>
    public static AuthenticationModel Parse(string json)
    {
        AuthenticationModel? tokens;
        try
        {
            tokens = JsonConvert.DeserializeObject<AuthenticationModel>(json);
        }
        catch (JsonException)
        {
            tokens = null;
        }

        return tokens is { AccessToken.Length: > 0 } ? tokens : throw new JsonSerializationException("The text is no token set.");
    }

    /// <summary>A provider need not send a new refresh token or ID token with every renewal.</summary>
    internal AuthenticationModel KeepingTokensOf(AuthenticationModel earlier)
    {
        RefreshToken = string.IsNullOrEmpty(RefreshToken) ? earlier.RefreshToken : RefreshToken;
        IDToken = string.IsNullOrEmpty(IDToken) ? earlier.IDToken : IDToken;
        return this;
    }
}
