namespace Farwind.Launcher;

/// <summary>Another copy of the app uses the data folder. The message tells the user what to do.</summary>
public sealed class DataFolderInUseException(string message) : Exception(message);
