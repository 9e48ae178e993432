/*
 * Sends the stored event files to the tracking endpoint, one pass a minute while the sequence
 * runs. A pass takes the oldest files, merges their events by session into one JSON body and posts
 * it. The files are deleted only when the reply is "ok", so a later pass tries a failed upload
 * again. Passes send nothing until the configuration has given an endpoint.
 */
namespace Corvel;

public sealed partial class TrackingService
{
    private const float SecondsBetweenPasses = 60;
    private const int MostEventsInAPass = 52;

    private static readonly TimeSpan s_eventLifetime = TimeSpan.FromHours(6);

    private string _trackingendpoint = "";
    private TimedSequence? _serverdispatcher;

    /// <summary>Whether an upload awaits its reply. A pass that finds one sends nothing: a slow service holds one connection.</summary>
    private bool _uploading;

    private void StartUploading() => _serverdispatcher ??= _lifeCycleService.Run(ServerDispatcher());

    private void StopUploading()
    {
        _serverdispatcher?.Stop();
        _serverdispatcher = null;
    }

    private IEnumerable<Wait> ServerDispatcher()
    {
        while (true)
        {
            if (!_uploading && _trackingendpoint.Length > 0 && _files.OldestFirst() is { Count: > 0 } files)
            {
                Upload(files);
            }

            yield return Wait.Seconds(SecondsBetweenPasses);
        }
    }

    private void Upload(List<FileInfo> files)
    {
        List<FileInfo> filesToDelete = [];
        List<TrackingEventData> events = [];
        // The count is checked before each file, and only events that are kept raise it. With 10
        // expired files ahead of 60 good ones, the pass takes 62 files and sends 52 events; the
        // expired ones are deleted with the rest.
        foreach (FileInfo file in files.TakeWhile(_ => events.Count < MostEventsInAPass))
        {
            filesToDelete.Add(file);
            if (file.Extension.Equals(".json", StringComparison.OrdinalIgnoreCase)
                && file.CreationTimeUtc >= DateTime.UtcNow - s_eventLifetime
                && TrackingFiles.ReadEvent(file) is { } record)
            {
                events.Add(record);
            }
        }

        string body = Requests.ToJson(events.GroupBy(record => record.sessionid).Select(Merge));
        // Set before the post, so that a request that ends at once still leaves the flag cleared.
        _uploading = true;
        Requests.Attempt(() => _networkManager.HTTPService.Post(new Uri(_trackingendpoint + "data"), body, headers: Requests.JsonHeaders()))
            .Finally(() => _uploading = false)
            .Done(
            response => TrackingFiles.Delete(response.Text == "ok" ? filesToDelete : []),
            error => FailureWords.Report("Usage events were not uploaded", error));
    }

    private TrackingEventData Merge(IEnumerable<TrackingEventData> eventsOfOneSession)
    {
        TrackingEventData batch = eventsOfOneSession.First();
        // ReadEvent lets through only records with a first entry, so data[0] exists. The new list
        // is complete before it replaces the first record's own.
        batch.data = [.. eventsOfOneSession.Select(record => record.data[0]).OrderBy(entry => entry.timestamp)];
        batch.experience = _configurationManager.LowerCaseExperience();
        return batch;
    }
}
