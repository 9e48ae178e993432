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

    /// <summary>Never logged.</summary>
    public string Nonce { get; } = RandomText();

    /// <summary>Comes back with the reply, which tells it from one that another program sends. Never logged.</summary>
    public string State { get; } = RandomText();

    public string HashedVerifier => Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(CodeVerifier)));

    public static string RandomText() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
}
