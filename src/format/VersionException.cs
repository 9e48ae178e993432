namespace Tovo.Vaxel;

/// <summary>The document is written in a version of the format that no loader reads.</summary>
public sealed class VersionException(int majorVersion, int minorVersion)
    : Exception(FormattableString.Invariant($"Unsupported VAXEL version {majorVersion}.{minorVersion}"));
