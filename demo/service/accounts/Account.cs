namespace Farwind.Demo.Service;

/// <summary>A user of the service.</summary>
/// <param name="Id">A GUID in its hyphenated lower-case form.</param>
/// <param name="IsVerified">Whether a grown-up has confirmed the account.</param>
public sealed record Account(string Id, string Nickname, bool IsVerified, bool IsAdult = false)
{
    public const int LongestNickname = 15;
}
