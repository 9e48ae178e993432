using System.Security.Cryptography;
using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;

namespace Corvel;

/// <summary>Checks that an ID token comes from the provider, is meant for this app and tells of the expected user.</summary>
internal static class IdToken
{
    private const string Algorithm = "RS256";

    private static readonly TimeSpan s_clockDifference = TimeSpan.FromMinutes(5);

    /// <summary>Checks the ID token of a sign-in.</summary>
    /// <returns>The user's subject.</returns>
    public static string Validate(string idToken, ConfigurationManager configuration, string nonce)
    {
        JsonWebToken claims = ValidateClaims(idToken, configuration);
        Require(claims.TryGetPayloadValue("nonce", out string sent) && sent == nonce, "The ID token belongs to another sign-in");
        return claims.Subject;
    }

    /// <summary>Checks the ID token that a renewal brings: it carries no nonce, but must name the session's user.</summary>
    public static void ValidateRenewal(string idToken, ConfigurationManager configuration, string? subject)
    {
        string renewed = ValidateClaims(idToken, configuration).Subject;
        Require(subject is not null && renewed == subject, "The ID token is of another user");
    }

    /// <returns>The subject of a token that has passed before, or null.</returns>
    public static string? SubjectOf(string? idToken)
    {
        try
        {
            return idToken is null ? null : new JsonWebToken(idToken).Subject;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static JsonWebToken ValidateClaims(string idToken, ConfigurationManager configuration)
    {
        string[] parts = idToken.Split('.');
        Require(parts.Length == 3, "Invalid ID token. Must contain 3 parts.");
        JsonWebToken claims;
        try
        {
            claims = new JsonWebToken(idToken);
        }
        catch (ArgumentException)
        {
            throw new CryptographicException("Could not verify signature of JWT");
        }

        VerifySignature(parts, claims, configuration.jWKSConfiguration?.keys ?? []);

        string clientId = configuration.applicationConfiguration.Clientid ?? "";
        List<string> audiences = [.. claims.Audiences];
        DateTime now = DateTime.UtcNow;

        // The normalised address may have gained a "/".
        Require(claims.Issuer == configuration.openIDConfiguration?.Issuer?.OriginalString, "The ID token comes from another issuer");
        Require(audiences.Contains(clientId), "The ID token is meant for another client");
        Require(
            audiences.Count == 1 || (claims.TryGetPayloadValue("azp", out string party) && party == clientId),
            "The ID token is meant for another client");
        Require(claims.Subject.Length > 0, "The ID token names no user");
        Require(claims.ValidTo > now - s_clockDifference, "The ID token has expired");
        Require(claims.IssuedAt < now + s_clockDifference, "The ID token was issued in the future");

        // A token without "nbf" is valid from its first moment.
        Require(claims.ValidFrom < now + s_clockDifference, "The ID token is not valid yet");
        return claims;
    }

    /// <summary>A provider that rotates its keys lists several, so the token's key is found by its id.</summary>
    private static void VerifySignature(string[] parts, JsonWebToken header, List<JWKSKey> keys)
    {
        Require(keys.Count > 0, "The JWKS configuration doesn't contain any keys!");
        if (header.Alg != Algorithm)
        {
            throw new CryptographicException("Could not verify signature of JWT");
        }

        string? keyId = header.TryGetHeaderValue("kid", out string kid) ? kid : null;
        List<JWKSKey> named = keyId is null ? keys : [.. keys.Where(key => key.kid == keyId)];
        Require(named.Count > 0, "The ID token's key is not in the JWKS configuration");
        List<JWKSKey> usable = [.. named.Where(IsForRs256)];
        Require(usable.Count > 0, "Only RS256 is supported for JWT signature validation");

        byte[] signed = Encoding.UTF8.GetBytes($"{parts[0]}.{parts[1]}");
        byte[] signature = Conversion.ConvertFromBase64UrlToBytes(parts[2]);
        if (!usable.Any(key => Verifies(key, signed, signature)))
        {
            throw new CryptographicException("Could not verify signature of JWT");
        }
    }

    // A key need not name its algorithm; an RSA key for signatures then serves RS256.
    private static bool IsForRs256(JWKSKey key) =>
        (key.alg == Algorithm || (key.alg is null && key.kty == "RSA"))
        && (key.kty is null or "RSA")
        && (key.use is null or "sig")
        && !string.IsNullOrEmpty(key.e) && !string.IsNullOrEmpty(key.n);

    private static bool Verifies(JWKSKey key, byte[] signed, byte[] signature)
    {
        using var rsa = RSA.Create(new RSAParameters
        {
            Exponent = Conversion.ConvertFromBase64UrlToBytes(key.e!),
            Modulus = Conversion.ConvertFromBase64UrlToBytes(key.n!),
        });
        return rsa.VerifyData(signed, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    private static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new TOVOIDAuthenticationException(failure);
        }
    }
}
