namespace Farwind.Platform.Desktop;

/// <summary>The app cannot start. The message tells the user why, and what to do about it.</summary>
public sealed class StartupException(string message) : Exception(message);
