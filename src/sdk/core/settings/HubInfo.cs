/*
 * Holds the version and release date, which stay empty and at 1 January 0001 until Init sets them.
 */
namespace TOVO.Core.Settings;

/// <summary>Which release of the SDK this is.</summary>
public sealed class HubInfo
{
    private long _timestamp;

    public string Version { get; private set; } = "";

    public DateTime ReleaseDate => new(_timestamp);

    public HubInfo Init(string version, DateTime releaseDate)
    {
        Version = version;
        _timestamp = releaseDate.Ticks;
        return this;
    }
}
