using Newtonsoft.Json;

namespace Corvel;

/// <summary>The install record and the event files. A file error is logged and never stops the app.</summary>
internal sealed class TrackingFiles
{
    private readonly string _installInfoPath = AppRun.DataFolder + "/installinfo.json";
    private readonly string _eventFolder = AppRun.DataFolder + "/trackingdata/";

    // What the install record holds, to be written again with the folder.
    private ApplicationInstallInfo? _installInfo;

    public TrackingFiles() => Try(MakeFolder);

    public static TrackingEventData? ReadEvent(FileInfo file) =>
        Read<TrackingEventData>(file.FullName) is { data: [not null, ..] } record ? record : null;

    public static void Delete(IEnumerable<FileInfo> files) => Try(() => files.ToList().ForEach(file => file.Delete()));

    public ApplicationInstallInfo? ReadInstallInfo() =>
        _installInfo = Read<ApplicationInstallInfo>(_installInfoPath) is { SamplingRnd: > 0 } info ? info : null;

    public void WriteInstallInfo(ApplicationInstallInfo info)
    {
        _installInfo = info;
        Try(() => AtomicFile.WriteAllText(_installInfoPath, Requests.ToJson(info)));
    }

    /// <summary>Makes the folder again if the data folder has been deleted under the run.</summary>
    public void WriteEvent(TrackingEventData record) => Try(() =>
    {
        string path = $"{_eventFolder}{Guid.NewGuid()}.json";
        try
        {
            File.WriteAllText(path, Requests.ToJson(record));
        }
        catch (DirectoryNotFoundException)
        {
            MakeAgain();
            File.WriteAllText(path, Requests.ToJson(record));
        }
    });

    /// <summary>An upload's pass, which comes once a minute also in a run that writes no event, makes the folder again as a write does.</summary>
    public List<FileInfo> OldestFirst()
    {
        List<FileInfo> files = [];
        Try(() =>
        {
            var folder = new DirectoryInfo(_eventFolder);
            if (!folder.Exists)
            {
                MakeAgain();
            }

            files.AddRange(folder.GetFiles().OrderBy(file => file.CreationTimeUtc));
        });
        return files;
    }

    private void MakeFolder()
    {
        AppRun.ClaimFolder();
        Directory.CreateDirectory(_eventFolder);
    }

    /// <summary>Makes the folder again, with the install record, after the data folder was deleted under the run.</summary>
    private void MakeAgain()
    {
        MakeFolder();
        if (_installInfo is { } info && !File.Exists(_installInfoPath))
        {
            AtomicFile.WriteAllText(_installInfoPath, Requests.ToJson(info));
        }
    }

    private static T? Read<T>(string path)
        where T : class
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Try(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"Usage tracking cannot use its files: {error.Message}");
        }
    }
}
