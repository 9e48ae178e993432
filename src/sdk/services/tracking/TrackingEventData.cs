namespace Corvel;

/// <summary>One event file, or the events of one session in an upload. The members' names and order are the format.</summary>
public sealed class TrackingEventData
{
    public string? sessionid;
    public string? platform;

    /// <summary>The device's model.</summary>
    public string? version;

    /// <summary>Null in the files.</summary>
    public string? experience;

    public string? trackerversion;
    public string? appversion;
    public string? appname;

    /// <summary>-1 until the configuration has given one.</summary>
    public int samplingrate;

    public List<TrackingEventDataEntry> data = [];
}

public sealed class TrackingEventDataEntry
{
    public string? action;
    public string? action_target;
    public string? pagename;
    public DateTime timestamp;
    public int seconds_since_launch;
    public int days_since_install;
    public bool loggedIn;
    public int authLevel;
    public Dictionary<string, string>? parameters;
}

/// <summary>Written once for each installation.</summary>
public sealed class ApplicationInstallInfo
{
    public DateTime InstallTime;

    /// <summary>1 to 1000. The installation is tracked while this is below the configuration's sampling value.</summary>
    public int SamplingRnd;
}
