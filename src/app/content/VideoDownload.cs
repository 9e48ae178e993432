namespace Farwind.App;

/// <summary>Fetches a video into the one scratch file and plays it over the whole screen.</summary>
internal static class VideoDownload
{
    private const float RestSeconds = 1.5f;

    /// <summary>Bytes. The film goes to disk as it arrives, so only the disk must hold it.</summary>
    private const long FilmLimit = 1L << 30;

    /// <summary>Ends a moment after the video, or at once, with the notice, when it cannot be had or played.</summary>
    public static IEnumerable<Wait> FetchAndPlay(string url)
    {
        string file = Path.Combine(AppRun.DataFolder, "video.mp4");
        ActivityIndicator indicator = ActivityIndicator.Require();
        indicator.ShowLoad();
        try
        {
            using var call = new HttpCall("GET", url) { TimeoutSeconds = WebRequests.FileTimeoutSeconds, MaxBytes = FilmLimit, SaveTo = file };
            yield return call.Send();
            if (call.SaveError is { } full)
            {
                SaveNotice.Try(() => throw full);
                yield break;
            }

            if (call.Error is { } problem)
            {
                WebRequests.ReportFailure(url, problem);
                yield break;
            }
        }
        finally
        {
            indicator.IfAlive()?.HideLoad();
        }

        FullScreenVideo video = FullScreenVideo.Play(file, ShellTheme.Video);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (video.Error is { } damage)
        {
            // A film that cannot be played, however large, is not kept.
            SaveFailures.Try(() => File.Delete(file));
            WebRequests.ReportFailure(url, damage);
            yield break;
        }

        yield return Wait.Seconds(RestSeconds);
    }
}
