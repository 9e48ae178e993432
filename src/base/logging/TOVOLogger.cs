using System.Globalization;
using Tovo.Vaxel;

namespace Base;

/// <summary>
/// The levelled logger. Lines go to the console and the debug overlay, those meant for the user to the host's popup as well.
/// Messages are format patterns; one that cannot be formatted is used as it stands.
/// </summary>
public static class TOVOLogger
{
    private const string DebugTag = "KESTO::DEBUG::";
    private const string InfoTag = "KESTO::INFO::";
    private const string WarningTag = "KESTO::WARNING::";
    private const string ErrorTag = "KESTO::ERROR::";
    private const string FatalTag = "KESTO::FATAL_ERROR::";

    private static LogCategory _logCategory = LogCategory.Verbose;

    static TOVOLogger()
    {
        Log.Delegate += QUARNLogCallback;
        AppRun.Ended += () =>
        {
            _logCategory = LogCategory.Verbose;
            ShowDebugPopupAction = null;
        };
    }

    /// <summary>A higher level lets more through.</summary>
    public enum LogCategory
    {
        None,
        Fatal,
        Error,
        Warning,
        Info,
        Debug,
        Verbose,
    }

    public static Action<string>? ShowDebugPopupAction { get; set; }

    /// <summary>A text that names no level switches logging off.</summary>
    public static void SetLogLevel(string? level) => _logCategory = Utils.TryParseEnum<LogCategory>(level);

    /// <summary>Reaches the overlay at every level, and the console at Debug and Verbose as a line for developers.</summary>
    public static void LogDebug(string message, params object?[] args)
    {
        string line = DebugTag + Format(message, args);
        if (_logCategory >= LogCategory.Debug)
        {
            DebugLog.Debug(line);
        }

        DebugUI.Instance?.Log(line, DebugUI.LogLevel.Debug);
    }

    public static void LogInfo(string message, params object?[] args)
    {
        if (_logCategory < LogCategory.Info)
        {
            return;
        }

        string line = InfoTag + Format(message, args);
        DebugLog.Info(line);
        DebugUI.Instance?.Log(line, DebugUI.LogLevel.Info);
    }

    public static void LogWarning(string message, params object?[] args)
    {
        if (_logCategory < LogCategory.Warning)
        {
            return;
        }

        string line = WarningTag + Format(message, args);
        WarnOnConsole(line);
        DebugUI.Instance?.Log(line, DebugUI.LogLevel.Warning);
    }

    /// <summary>Passes at every level but None: for what the user has lost, such as a stored record that no longer reads.</summary>
    public static void LogLossWarning(string message, params object?[] args)
    {
        if (_logCategory == LogCategory.None)
        {
            return;
        }

        string line = WarningTag + Format(message, args);
        WarnOnConsole(line);
        DebugUI.Instance?.Log(line, DebugUI.LogLevel.Warning);
    }

    /// <summary>Passes at every level. Only the console's line has the arguments put in.</summary>
    public static void LogPopupAndWarningMessage(string message, params object?[] args)
    {
        WarnOnConsole(WarningTag + Format(message, args));
        DebugUI.Instance?.Log(WarningTag + message, DebugUI.LogLevel.Warning);
        ShowDebugPopupAction?.Invoke(message);
    }

    /// <summary>Throws a <typeparamref name="TError"/>, except below the level Error, where it does nothing at all.</summary>
    public static void LogError<TError>(string message, params object?[] args)
        where TError : Exception
    {
        if (_logCategory < LogCategory.Error)
        {
            return;
        }

        string line = ErrorTag + Format(message, args);
        ShowError(line);
        throw CreateError<TError>(line);
    }

    /// <summary>Unlike <see cref="LogError{TError}"/>, this never throws.</summary>
    public static void LogFatal<TError>(string message, params object?[] args)
        where TError : Exception
    {
        if (_logCategory < LogCategory.Fatal)
        {
            return;
        }

        string line = FatalTag + Format(message, args);
        DebugLog.Error(line);
        ShowError(line);
    }

    /// <summary>The bridge from the instruction library's own log channel.</summary>
    public static void QUARNLogCallback(Log.Severity severity, string message)
    {
        switch (severity)
        {
            case Log.Severity.Info:
                LogInfo(message);
                break;
            case Log.Severity.Debug:
                LogDebug(message);
                break;
            case Log.Severity.Warning:
                LogWarning(message);
                break;
            case Log.Severity.Fatal:
                LogFatal<Exception>(message);
                break;
        }
    }

    // A terminal shows no bold or colour tags, only their letters, so the console gets the line alone.
    private static void WarnOnConsole(string line) => DebugLog.Warning(line);

    private static void ShowError(string line)
    {
        DebugUI.Instance?.Log(line, DebugUI.LogLevel.Error);
        ShowDebugPopupAction?.Invoke(line);
    }

    private static string Format(string message, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, message, args);
        }
        catch (FormatException)
        {
            // Callers join outside text into messages; a brace in it must not hide the failure being reported.
            return message;
        }
    }

    // The one-text constructor of some argument errors takes a parameter name, so the two-argument form comes first.
    private static TError CreateError<TError>(string line)
        where TError : Exception =>
        (TError)(typeof(TError).GetConstructor([typeof(string), typeof(Exception)])?.Invoke([line, null])
            ?? Activator.CreateInstance(typeof(TError), line)!);
}
