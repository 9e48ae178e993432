namespace TOVO.Core;

/// <summary>The maker's public web site: the target of the connectivity probe, and the domain whose paths start with a locale.</summary>
public static class MakerSite
{
    public const string Domain = ReservedHost.Name;
    public const string Address = $"https://{Domain}/";
}
