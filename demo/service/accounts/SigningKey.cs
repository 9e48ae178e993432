using System.Buffers.Text;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Farwind.Demo.Service;

/// <summary>The RS256 key that signs ID tokens. It is made when first needed and kept in a file that only its owner can read.</summary>
internal sealed class SigningKey(string path)
{
    private const string KeyId = "demo";

    private readonly Lazy<RSAParameters> _key = new(() => LoadOrCreate(path));

    public object PublicKeySet => new
    {
        keys = new[]
        {
            new
            {
                kty = "RSA",
                use = "sig",
                kid = KeyId,
                alg = SecurityAlgorithms.RsaSha256,
                e = Base64Url.EncodeToString(_key.Value.Exponent),
                n = Base64Url.EncodeToString(_key.Value.Modulus),
            },
        },
    };

    public string Sign(SecurityTokenDescriptor token)
    {
        token.SigningCredentials = new SigningCredentials(new RsaSecurityKey(_key.Value) { KeyId = KeyId }, SecurityAlgorithms.RsaSha256);
        return new JsonWebTokenHandler().CreateToken(token);
    }

    private static RSAParameters LoadOrCreate(string path)
    {
        using var rsa = RSA.Create(2048);
        if (File.Exists(path))
        {
            rsa.ImportFromPem(File.ReadAllText(path));
        }
        else
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var writer = new StreamWriter(path + ".new", options))
            {
                writer.Write(rsa.ExportPkcs8PrivateKeyPem());
            }

            File.Move(path + ".new", path, overwrite: true);
        }

        return rsa.ExportParameters(includePrivateParameters: true);
    }
}
