/*
 * Holds the parts of a provider's discovery document that Json.NET fills in by name; a member
 * missing from the JSON stays null, so readers must allow for that. DiscoveryCheck compares the
 * issuer with the address the document came from and tests each address here for HTTPS or
 * loopback, so a new address property belongs in its list as well.
 */
using Newtonsoft.Json;

namespace Corvel;

/// <summary>The account provider's OpenID Connect discovery document.</summary>
public sealed class OpenIDConfiguration
{
    /// <summary>
    /// Needs no attribute, since Json.NET matches "issuer" without regard to case. Unlike the other
    /// addresses it may not be null: DiscoveryCheck then rejects the document.
    /// </summary>
    public Uri? Issuer { get; init; }

    [JsonProperty("jwks_uri")]
    public Uri? JWKSEndpoint { get; init; }

    [JsonProperty("authorization_endpoint")]
    public Uri? AuthorizationEndpoint { get; init; }

    [JsonProperty("token_endpoint")]
    public Uri? TokenEndpoint { get; init; }

    [JsonProperty("userinfo_endpoint")]
    public Uri? UserInfoEndpoint { get; init; }

    [JsonProperty("end_session_endpoint")]
    public Uri? EndSessionEndpoint { get; init; }

    [JsonProperty("check_session_iframe")]
    public Uri? CheckSessionIframe { get; init; }

    [JsonProperty("revocation_endpoint")]
    public Uri? RevocationEndpoint { get; init; }

    [JsonProperty("introspection_endpoint")]
    public Uri? IntrospectionEndpoint { get; init; }

    /// <summary>
    /// Null means that the provider did not say, which is not the same as an empty list.
    /// DiscoveryCheck reads none of the lists.
    /// </summary>
    [JsonProperty("scopes_supported")]
    public List<string>? ScopesSupported { get; init; }

    [JsonProperty("claims_supported")]
    public List<string>? ClaimsSupported { get; init; }

    [JsonProperty("grant_types_supported")]
    public List<string>? GrantTypesSupported { get; init; }

    [JsonProperty("response_types_supported")]
    public List<string>? ResponseTypesSupported { get; init; }

    [JsonProperty("response_modes_supported")]
    public List<string>? ResponseModesSupported { get; init; }

    [JsonProperty("token_endpoint_auth_methods_supported")]
    public List<string>? TokenEndpointAuthMethodsSupported { get; init; }

    [JsonProperty("subject_types_supported")]
    public List<string>? SubjectTypesSupported { get; init; }

    [JsonProperty("id_token_signing_alg_values_supported")]
    public List<string>? IDTokenSigningAlgValuesSupported { get; init; }

    [JsonProperty("code_challenge_methods_supported")]
    public List<string>? CodeChallengeMethodsSupported { get; init; }
}
