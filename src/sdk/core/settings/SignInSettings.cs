namespace TOVO.Core;

public sealed class TovoIdSettings
{
    public required string scope;

    /// <summary>Joined with the configuration's experience, it is the scheme of the address that a sign-in returns to.</summary>
    public required string urlSchemePrefixIdentifier;

    public bool allowGuestAccount;
}

public sealed class EditorLoginSettings
{
    /// <summary>Loopback ports that the desktop sign-in tries for its listener.</summary>
    public List<int> supportedPorts = [];
}

public sealed class SessionSettings
{
    /// <summary>The stored setting that keeps the session's tokens.</summary>
    public required string authDataStorageKey;
}
