using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Farwind.Demo.Service;

/// <summary>Something that is granted to whoever presents its secret before it expires.</summary>
internal abstract record Ticket
{
    public DateTime Expires { get; init; }
}

internal sealed record AuthorizationCode(string UserId, string RedirectUri, string Challenge, string Nonce) : Ticket;

internal sealed record AccessToken(string UserId) : Ticket;

internal sealed record RefreshToken(string UserId) : Ticket;

internal sealed record OneTimeToken(string UserId) : Ticket;

internal sealed record BrowserSession(string UserId) : Ticket;

/// <summary>Allows the creation of one guest account.</summary>
internal sealed record GuestClientToken : Ticket;

/// <summary>Issues and checks the tickets of one kind. Only the hashes of their secrets are stored.</summary>
internal sealed class Tickets<T>(Database database) where T : Ticket
{
    private readonly Table<T> _table = database.Table<T>();

    public string Issue(T ticket, TimeSpan lifetime)
    {
        string secret = Secrets.New();
        _table.Put(Secrets.Hash(secret), ticket with { Expires = DateTime.UtcNow + lifetime });
        return secret;
    }

    public T? Read(string? secret) => Unexpired(_table.Find(Secrets.Hash(secret ?? "")));

    /// <summary>Reads a ticket and uses it up.</summary>
    public T? Redeem(string? secret) => Unexpired(_table.Take(Secrets.Hash(secret ?? "")));

    private static T? Unexpired(T? ticket) => ticket?.Expires > DateTime.UtcNow ? ticket : null;
}

internal static class Secrets
{
    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string secret) => Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
