using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Corvel;

/// <summary>The values that tie one sign-in's request, code and ID token together.</summary>
internal sealed class SignInFlow(string redirectUri)
{
    public string RedirectUri => redirectUri;

    /// <summary>Never logged.</summary>
    public string CodeVerifier { get; } = RandomText();

    public string Nonce { get; } = RandomText();

    public string HashedVerifier => Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(CodeVerifier)));

    public static string RandomText() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
}
