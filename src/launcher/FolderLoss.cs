using Farwind.Platform;
using Farwind.Platform.Desktop;

namespace Farwind.Launcher;

/// <summary>Ends a copy that another took its data folder from, before it writes anything more there.</summary>
internal static class FolderLoss
{
    /// <summary>
    /// How long a paused window's frame thread has to take up the box before the process ends without it, as a paused window runs no
    /// frames. A window that runs them takes it up however busy the machine is.
    /// </summary>
    private static readonly TimeSpan s_boxPatience = TimeSpan.FromSeconds(2);

    /// <param name="hasFrames">Whether the copy is a window, whose frame thread shows the box.</param>
    public static Action<DataFolderInUseException> Ending(string locale, bool hasFrames) => lost =>
    {
        Console.Error.WriteLine(lost.Message);
        if (hasFrames && StartupNotice.HasDisplay(Environment.GetEnvironmentVariable))
        {
            // While the box is up no frame runs, and so the settings ask for no write.
            var taken = new ManualResetEventSlim();
            MainThread.Post(() =>
            {
                taken.Set();
                StartupNotice.ShowAndEnd(lost.Notice(locale), lost.EnglishNotice, DataFolder.InUse);
            });
            bool isTaken;
            while (!(isTaken = taken.Wait(s_boxPatience)) && !AppRun.IsPaused)
            {
                // A busy frame thread is still to come to it.
            }

            if (isTaken)
            {
                return;
            }
        }

        Environment.Exit(DataFolder.InUse);
    };
}
