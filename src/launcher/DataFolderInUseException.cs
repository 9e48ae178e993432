namespace Farwind.Launcher;

/// <summary>
/// Another copy of the app uses the data folder. The message is for the terminal; <see cref="Notice"/> is for someone who opened the app
/// from its icon, in the device's language, and names no option. An <see cref="IOException"/>, so that a write that meets it in the
/// middle of a run is refused as any other.
/// </summary>
public sealed class DataFolderInUseException : IOException
{
    private readonly (string Key, string English) _notice;

    public DataFolderInUseException(string folder, DataFolderUse holder)
        : this(OnStart(folder, holder), NoticeOnStart(holder))
    {
    }

    private DataFolderInUseException(string message, (string Key, string English) notice)
        : base(message) => _notice = notice;

    /// <summary>What a copy says that another has taken its folder from, after the folder was deleted under it.</summary>
    public static DataFolderInUseException TakenOver(string folder) => new(
        $"Another copy of Farwind took the data folder \"{folder}\" after it was deleted under this one. This copy ends without " +
        "writing there, so that nothing is written over what the other keeps.",
        ("takenOver", "Farwind was opened again, and the other copy now keeps the saved data. This window closes so that nothing is written over it."));

    /// <summary>The notice in English, for a box that cannot show the letters of the device's language.</summary>
    public string EnglishNotice => _notice.English;

    /// <param name="locale">Such as "de-DE".</param>
    public string Notice(string locale) => NoticeTexts.Find(locale, _notice.Key, _notice.English);

    private static string OnStart(string folder, DataFolderUse holder) => holder switch
    {
        DataFolderUse.Window => $"Farwind is already open with the data folder \"{folder}\". Close the other window, or choose another folder with --data.",
        DataFolderUse.Service => $"Farwind's demo service is already running with the data folder \"{folder}\". Stop it, or choose another folder with --data.",
        _ => $"Farwind is already running with the data folder \"{folder}\". Close the other copy, or choose another folder with --data.",
    };

    private static (string, string) NoticeOnStart(DataFolderUse holder) => holder switch
    {
        DataFolderUse.Window => ("openInWindow", "Farwind is already open in another window. Close that window, then open Farwind again."),
        DataFolderUse.Service => ("openAsService", "Farwind's demo service is already running with the same saved data. Stop it, then open Farwind again."),
        _ => ("openElsewhere", "Farwind is already running with the same saved data. Close it, then open Farwind again."),
    };
}
