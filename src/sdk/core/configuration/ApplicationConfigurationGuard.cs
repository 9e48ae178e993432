/*
 * Keeps two blocking alerts in step with the current application configuration. The constructor
 * checks the document already loaded, then subscribes to ApplicationConfigurationChanged, so each
 * announced document is checked again. Every pass turns both checks into a State, and Apply opens
 * or closes the alert held in the matching field.
 */
namespace TOVO.Core.Configuration;

/// <summary>Blocks the app with one alert while it is older than the minimum version, and with another while the kill switch is on.</summary>
public sealed class ApplicationConfigurationGuard
{
    private const int ALERT_POOL_SIZE = 2;

    private readonly ObjectPool<AlertPopup> _alertPool;
    private AlertPopup? _killSwitchAlert;
    private AlertPopup? _minVersionAlert;

    public ApplicationConfigurationGuard(ConfigurationManager configurationManager, Template<AlertPopup> alertPopup)
    {
        // The pool must exist before the first check below, which may already take an alert from
        // it.
        _alertPool = new ObjectPool<AlertPopup>(alertPopup, TovoRoot.Require().Owner, ALERT_POOL_SIZE);
        GuardApplicationConfiguration(configurationManager.applicationConfiguration);
        configurationManager.ApplicationConfigurationChanged += GuardApplicationConfiguration;
    }

    public enum State
    {
        ShowKillSwitch,
        ShowTooOldVersion,
        Ok,
    }

    /// <summary>
    /// Version treats a missing part as lower than 0, so an app at 1.2 is too old for a minimum of
    /// 1.2.0. A null minimum gives Ok.
    /// </summary>
    public static State CheckForMinVersion(ApplicationConfiguration configuration, Version appVersion) =>
        appVersion < configuration.MinimumVersion ? State.ShowTooOldVersion : State.Ok;

    public static State CheckForKillSwitch(ApplicationConfiguration configuration) =>
        configuration.KillSwitch ? State.ShowKillSwitch : State.Ok;

    public static Dialog CreateDialogFromState(State state, ApplicationConfiguration configuration) => state switch
    {
        State.ShowKillSwitch => new Dialog(configuration.KillSwitchTitle, configuration.KillSwitchMessage),
        State.ShowTooOldVersion => new Dialog(configuration.MinimumVersionTitle, configuration.MinimumVersionMessage),
        State.Ok => throw new ArgumentException("Cannot create a dialog from the ok state."),
        _ => throw new ArgumentException($"Unknown state received: '{state}'"),
    };

    public void GuardApplicationConfiguration(ApplicationConfiguration configuration)
    {
        Apply(ref _minVersionAlert, CheckForMinVersion(configuration, new Version(AppRun.Version)), configuration);
        Apply(ref _killSwitchAlert, CheckForKillSwitch(configuration), configuration);
    }

    /// <summary>
    /// A null field means that no alert is open. An open alert is left alone, so a repeated check
    /// neither takes a second one from the pool nor changes the text on show.
    /// </summary>
    private void Apply(ref AlertPopup? alert, State state, ApplicationConfiguration configuration)
    {
        if (state == State.Ok)
        {
            alert?.Close();
            alert = null;
        }
        else if (alert is null)
        {
            Dialog dialog = CreateDialogFromState(state, configuration);
            alert = _alertPool.GetFirstAvailable();
            alert.Show(dialog.Title, dialog.Message);
        }
    }

    public readonly record struct Dialog(string? Title, string? Message);
}
