/*
 * Turns app events into records and stores each as a file, which the uploading half of the class
 * sends later. Tracking starts out allowed, so events from before the configuration arrives are
 * kept on disk; ApplyConfiguration then either starts the uploads or turns tracking off and
 * deletes what was stored. Whether an installation is tracked depends on the configured mode and
 * on a random number drawn once and kept in the install record.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Corvel;

/// <summary>Writes each usage event to a file of its own, and uploads the files in batches.</summary>
public sealed partial class TrackingService : ITrackingService
{
    private readonly INetworkManager _networkManager;
    private readonly ConfigurationManager _configurationManager;
    private readonly IAuthenticationProvider _authenticationProvider;
    private readonly LifeCycleManager _lifeCycleService;
    private readonly string _trackerVersion;
    private readonly TrackingFiles _files = new();
    private readonly DateTime _offsetTime = DateTime.Now;
    private readonly ApplicationInstallInfo _installInfo;
    /// <summary>
    /// Once ApplyConfiguration has made this false, nothing sets it back, so tracking stays off for
    /// the rest of the run.
    /// </summary>
    private bool _mayTrack = true;
    private int? _samplingRate;
    private string _pagename = "";

    public TrackingService(
        INetworkManager networkManager, ConfigurationManager configurationManager, IAuthenticationProvider authenticationProvider,
        LifeCycleManager lifeCycleService, HubInfo hubInfo)
    {
        _networkManager = networkManager;
        _configurationManager = configurationManager;
        _authenticationProvider = authenticationProvider;
        _lifeCycleService = lifeCycleService;
        _trackerVersion = hubInfo.Version;

        ApplicationInstallInfo? known = _files.ReadInstallInfo();
        // The upper bound of Next is exclusive, so the number lies between 1 and 1000.
        // ReadInstallInfo treats a record with 0 or less as missing, and a new one is then drawn
        // here.
        _installInfo = known ?? new ApplicationInstallInfo { InstallTime = DateTime.Now, SamplingRnd = Random.Shared.Next(1, 1001) };
        if (known is null)
        {
            _files.WriteInstallInfo(_installInfo);
        }

        // Must follow the install record, from which TrackAction counts the days. The target is
        // "true" when no usable record was found, as on a first launch.
        TrackAction("app.launch", known is null ? "true" : "false", []);
        configurationManager.FinalApplicationConfigurationLoaded += ApplyConfiguration;
        lifeCycleService.ApplicationPause += HandleLifeCycle;
        lifeCycleService.ApplicationQuit += HandleQuit;
    }

    public ISessionHandler sessionhandler { get; set; } = new SessionHandler(new DateTimeWrapper());

    public TrackingMode mode { get; set; }

    /// <summary>
    /// Spaces become underscores before the pattern runs, which would otherwise turn them into
    /// hyphens: "Level Up!" gives "level_up-".
    /// </summary>
    public static string EnforceNamingConvention(string text) =>
        ForbiddenCharacter().Replace(text.ToLowerInvariant().Replace(' ', '_'), "-");

    public void TrackNavigation(string pageName)
    {
        // The old page is read before it is overwritten; the event itself then carries the new
        // page as its pagename.
        var parameters = new Dictionary<string, string> { ["prevpagename"] = _pagename };
        _pagename = pageName;
        TrackAction("app.navigation", "", parameters);
    }

    public void TrackCustom(string eventName, Dictionary<string, string>? eventParameters) => TrackCustom(eventName, "", eventParameters);

    public void TrackCustom(string eventName, string actionTarget, Dictionary<string, string>? eventParameters) =>
        TrackAction("custom." + EnforceNamingConvention(eventName), actionTarget, eventParameters);

    public void TrackAction(string action, string target, Dictionary<string, string>? parameters)
    {
        if (!_mayTrack)
        {
            return;
        }

        DateTime now = DateTime.Now;
        // Both spans are cut off, not rounded: 90.7 seconds after launch gives 90, and 47 hours
        // after the install gives 1 day.
        var entry = new TrackingEventDataEntry
        {
            action = action,
            action_target = target,
            pagename = _pagename,
            timestamp = now,
            seconds_since_launch = (int)(now - _offsetTime).TotalSeconds,
            days_since_install = (now - _installInfo.InstallTime).Days,
            loggedIn = _authenticationProvider.AuthorizationLevel > 0,
            authLevel = _authenticationProvider.AuthorizationLevel,
            parameters = parameters,
        };
        _files.WriteEvent(new TrackingEventData
        {
            sessionid = sessionhandler.GetSessionID,
            platform = HostPlatform.IsMobile ? HostPlatform.Current.ToString().ToLowerInvariant() : HostPlatform.Current.ToString(),
            version = $"Desktop {RuntimeInformation.OSArchitecture}",
            trackerversion = _trackerVersion,
            appversion = AppRun.Version.ToLowerInvariant(),
            appname = _configurationManager.applicationConfiguration.Name.ToLowerInvariant(),
            samplingrate = _samplingRate ?? -1,
            data = [entry],
        });
    }

    [GeneratedRegex(@"[^0-9a-z:\-\\_]")]
    private static partial Regex ForbiddenCharacter();

    private void ApplyConfiguration(ApplicationConfiguration configuration)
    {
        _trackingendpoint = configuration.TextAt("endpoints", "trackingservice") ?? "";
        if (_trackingendpoint.Length == 0)
        {
            DebugLog.Info("Application configuration missing trackingservice endpoint");
        }

        mode = configuration.TextAt("customvalues", "tovotrackingenabledoverride") == "1" ? TrackingMode.Full : TrackingMode.Off;
        // A sampling value that is missing or not a whole number leaves the rate null, and events
        // go on reporting -1.
        if (int.TryParse(configuration.TrackingSampling, CultureInfo.InvariantCulture, out int samplingRate))
        {
            _samplingRate = samplingRate;
        }

        // With a rate of 100, an installation that drew 99 is tracked and one that drew 100 is
        // not. A null rate makes the comparison false, so the mode alone decides.
        if (mode == TrackingMode.Off || _installInfo.SamplingRnd >= _samplingRate)
        {
            _mayTrack = false;
        }

        DebugLog.Debug($"TRACKING = {_mayTrack}");
        if (_mayTrack)
        {
            // A sequence may already be waiting out its minute, and StartUploading would leave it
            // running. Stopping it first gives a new sequence, whose first pass does not wait.
            StopUploading();
            StartUploading();
        }
        else
        {
            TrackingFiles.Delete(_files.OldestFirst());
        }
    }

    private void HandleLifeCycle(bool paused)
    {
        if (paused)
        {
            StopUploading();
        }
        else
        {
            StartUploading();
        }

        // The event is written after the uploads have stopped, so on a pause its file waits on
        // disk for a pass after the app resumes.
        TrackAction("app.lifecycle", paused ? "true" : "false", []);
    }

    /// <summary>
    /// Only writes a file; a later run uploads it if that happens within the event lifetime of six
    /// hours.
    /// </summary>
    private void HandleQuit() => TrackAction("app.quit", "", []);
}
