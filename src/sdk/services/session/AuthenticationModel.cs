using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

    /// <summary>Reads a stored token set.</summary>
    /// <exception cref="JsonException">The text holds no access token. Unlike the reader's own errors, this one never quotes it.</exception>
    public static AuthenticationModel Parse(string json) => Read(json, isAnswer: false);

    /// <summary>
    /// Reads the token endpoint's answer. One whose token has already run out, or lasts no time, is no better than one without a
    /// token; one that does not say how long its token lasts is taken as it is, and stored with a lifetime of 0.
    /// </summary>
    /// <exception cref="JsonException">The text holds no access token, or no positive number of seconds for it to last.</exception>
    public static AuthenticationModel ParseAnswer(string json) => Read(json, isAnswer: true);

    private static AuthenticationModel Read(string json, bool isAnswer)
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

        if (tokens is not { AccessToken.Length: > 0 })
        {
            throw new JsonSerializationException("The text is no token set.");
        }

        // The reader has already refused a lifetime that is no whole number or does not fit; only the sign is left to see.
        return isAnswer && tokens.ExpiresIn <= 0 && JObject.Parse(json).GetValue("expires_in", StringComparison.OrdinalIgnoreCase) is not null
            ? throw new JsonSerializationException("The token set says that its token does not last.")
            : tokens;
    }

    /// <summary>A provider need not send a new refresh token or ID token with every renewal.</summary>
    internal AuthenticationModel KeepingTokensOf(AuthenticationModel earlier)
    {
        RefreshToken = string.IsNullOrEmpty(RefreshToken) ? earlier.RefreshToken : RefreshToken;
        IDToken = string.IsNullOrEmpty(IDToken) ? earlier.IDToken : IDToken;
        return this;
    }
}
