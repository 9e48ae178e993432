using Corvel;
using Newtonsoft.Json;
using TOVO.Core.Localization;

namespace Farwind.App;

/// <summary>The client of the content backend. Its address and language are fixed when it is created.</summary>
public sealed class WebRequests : Singleton<WebRequests>
{
    private string baseUrl = "";
    private string locale = "";

    public void GetAllMissions(Action<Missions?> callback) => Run(Request("/missions", callback));

    public void GetMissionDetails(int number, Action<MissionDetail?> callback) =>
        Run(Request(FormattableString.Invariant($"/mission/{number}/{locale}"), callback));

    public void GetMediaPlayer(string? id, bool addLocale, Action<MediaPlayerResponse?> callback) =>
        Run(Request(addLocale ? $"/video/{id}_{locale}" : $"/video/{id}", callback));

    public void GetVideoList(Action<Document[]?> callback) => Run(Request($"/videos/{locale}", callback));

    public void GetMevraStuff(Action<MevraElement[]?> callback) => Run(Request($"/products/{locale}", callback));

    /// <summary>The callback gets null when the download fails.</summary>
    public void GetImage(string? url, Action<Artwork?> callback) => Run(RequestImage(url, callback));

    /// <summary>The picture keeps what it shows when the download fails.</summary>
    public void LoadImage(Picture picture, string? url) => Run(LoadImageRequest(picture, url));

    /// <summary>The content language as the string table names it, such as "en_us".</summary>
    public string GetLocale() => locale.Replace('-', '_');

    protected override bool Initialize()
    {
        baseUrl = TovoRoot.Instance.configurationManager.applicationConfiguration.TextAt("customvalues", "backend") ?? "";
        locale = LocalizationManager.Instance.CurrentLocale.FullLocale.Replace('_', '-').ToLowerInvariant();
        return true;
    }

    private static IEnumerable<Wait> RequestImage(string? url, Action<Artwork?> callback)
    {
        using HttpCall call = HttpCall.GetPicture(url ?? "");
        yield return call.Send();
        if (call.Failed)
        {
            ReportFailure(url, call);
        }

        callback(call.Texture is { } texture ? Utils.GetSpriteFromTexture(texture) : null);
        Gpu.UnloadUnused();
    }

    private static IEnumerable<Wait> LoadImageRequest(Picture picture, string? url)
    {
        yield return Wait.For(RequestImage(url, sprite => picture.Artwork = sprite ?? picture.Artwork));
        Messenger.Broadcast(Constants.MESSAGE_DONE_LOADING_IMAGE);
    }

    internal static void ReportFailure(string? url, HttpCall call)
    {
        DebugLog.Error($"{url}: {call.Error}");
        MevraCommunicator.ShowInternetWarning();
    }

    /// <summary>A body that is not JSON ends the sequence with the parser's error, and the callback never comes.</summary>
    private IEnumerable<Wait> Request<T>(string path, Action<T?> callback)
    {
        string url = baseUrl + path;
        using HttpCall call = HttpCall.Get(url);
        yield return call.Send();
        if (call.Failed)
        {
            ReportFailure(url, call);
        }
        else
        {
            callback(JsonConvert.DeserializeObject<T>(call.Text));
        }

        Gpu.UnloadUnused();
    }
}
