namespace Corvel;

/// <summary>Records how the app is used, if the application configuration allows it.</summary>
public interface ITrackingService
{
    void TrackNavigation(string pageName);

    void TrackCustom(string eventName, Dictionary<string, string>? eventParameters);

    void TrackCustom(string eventName, string actionTarget, Dictionary<string, string>? eventParameters);
}

public enum TrackingMode
{
    Full,
    Lite,
    Off,
}
