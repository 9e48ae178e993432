using Farwind.Platform.Storage;

namespace Farwind.App;

/// <summary>Reads the packaged drawings and sounds while the splash is up, so that no later screen stalls on them.</summary>
internal static class ReadAhead
{
    /// <summary>Nothing waits for this: what is not ready, or has failed, is read by the screen that needs it.</summary>
    public static void Start() => Task.Run(() =>
    {
        foreach (string path in PackagedResources.ListFiles("icons", ".svg").Concat(PackagedResources.ListFiles("art", ".svg")))
        {
            Artwork.Load(path);
        }

        foreach (string path in PackagedResources.ListFiles("Sounds/Dashboard", ".ogg"))
        {
            SoundClip.Load(path);
        }
    });
}
