namespace Farwind.Launcher;

/// <summary>What a copy of the app that holds the data folder is, as a second copy names it to the user.</summary>
public enum DataFolderUse
{
    /// <summary>An older copy, which wrote nothing into its lock file, or one that could not.</summary>
    Unknown,
    Window,
    Service,
}
