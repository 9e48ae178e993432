using System.Security.Cryptography;
using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;

namespace Corvel;

/// <summary>Checks that an ID token comes from the provider and answers this very sign-in.</summary>
internal static class IdToken
{
    private static readonly TimeSpan s_clockDifference = TimeSpan.FromMinutes(5);

    public static void Validate(string idToken, ConfigurationManager configuration, string nonce)
    {
        VerifySignature(idToken.Split('.'), configuration.jWKSConfiguration?.keys?.FirstOrDefault());

        var claims = new JsonWebToken(idToken);

        // The normalised address may have gained a "/".
        Require(claims.Issuer == configuration.openIDConfiguration?.Issuer?.OriginalString, "The ID token comes from another issuer");
        Require(claims.Audiences.Contains(configuration.applicationConfiguration.Clientid), "The ID token is meant for another client");
        Require(claims.TryGetPayloadValue("nonce", out string sent) && sent == nonce, "The ID token belongs to another sign-in");
        Require(claims.ValidTo > DateTime.UtcNow - s_clockDifference, "The ID token has expired");
    }

    private static void VerifySignature(string[] parts, JWKSKey? key)
    {
        Require(parts.Length == 3, "Invalid ID token. Must contain 3 parts.");
        Require(key is not null, "The JWKS configuration doesn't contain any keys!");
        Require(key!.alg == "RS256", "Only RS256 is supported for JWT signature validation");

        using var rsa = RSA.Create(new RSAParameters
        {
            Exponent = Conversion.ConvertFromBase64UrlToBytes(key.e ?? ""),
            Modulus = Conversion.ConvertFromBase64UrlToBytes(key.n ?? ""),
        });
        byte[] signed = Encoding.UTF8.GetBytes($"{parts[0]}.{parts[1]}");
        if (!rsa.VerifyData(signed, Conversion.ConvertFromBase64UrlToBytes(parts[2]), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1))
        {
            throw new CryptographicException("Could not verify signature of JWT");
        }
    }

    private static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new TOVOIDAuthenticationException(failure);
        }
    }
}
