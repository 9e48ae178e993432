namespace Farwind.App;

/// <summary>Fetches a video into the one scratch file and plays it over the whole screen.</summary>
internal static class VideoDownload
{
    // No tap cancels the spinner, so a backend that never answers must not hold it for good.
    private const float TimeoutSeconds = 120;
    private const float RestSeconds = 1.5f;

    /// <summary>Ends a moment after the video, or at once when the download fails.</summary>
    public static IEnumerable<Wait> FetchAndPlay(string url)
    {
        string file = Path.Combine(AppRun.DataFolder, "video.mp4");
        ActivityIndicator indicator = ActivityIndicator.Instance;
        indicator.ShowLoad();
        try
        {
            using var call = new HttpCall("GET", url) { TimeoutSeconds = TimeoutSeconds };
            yield return call.Send();
            if (call.Failed)
            {
                WebRequests.ReportFailure(url, call);
                yield break;
            }

            AtomicFile.WriteAllBytes(file, call.Bytes);
        }
        finally
        {
            indicator.IfAlive()?.HideLoad();
        }

        FullScreenVideo.Play(file);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(RestSeconds);
    }
}
