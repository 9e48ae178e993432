using Corvel;
using Newtonsoft.Json;
using TOVO.Core.Localization;

namespace Farwind.App;

/// <summary>The client of the content backend. Its address is fixed when it is created; its language is the one chosen now.</summary>
public sealed class WebRequests : Singleton<WebRequests>
{
    /// <summary>For a picture or a video. Without a limit, a backend that never answers would hold the spinner for good.</summary>
    internal const float FileTimeoutSeconds = 120;

    private const float DocumentTimeoutSeconds = 30;

    private string baseUrl = "";

    public void GetAllMissions(Action<Missions> callback) => Run(Request("/missions", callback, catalogue => catalogue?.missions is not null));

    public void GetMissionDetails(int number, Action<MissionDetail> callback) =>
        Run(Request(FormattableString.Invariant($"/mission/{number}/{ContentLocale}"), callback, details => details is not null));

    /// <summary>The callback gets null when the backend has no such video.</summary>
    public void GetMediaPlayer(string? id, bool addLocale, Action<MediaPlayerResponse?> callback) =>
        Run(Request(addLocale ? $"/video/{id}_{ContentLocale}" : $"/video/{id}", callback, _ => true));

    public void GetVideoList(Action<Document[]> callback) => Run(Request($"/videos/{ContentLocale}", callback, IsWhole));

    public void GetMevraStuff(Action<MevraElement[]> callback) => Run(Request($"/products/{ContentLocale}", callback, IsWhole));

    /// <summary>The callback gets null when the download fails or there is no address.</summary>
    public void GetImage(string? url, Action<Artwork?> callback) => Run(RequestImage(url, callback));

    /// <summary>The picture keeps what it shows when the download fails or there is no address.</summary>
    public void LoadImage(Picture picture, string? url) => Run(LoadImageRequest(picture, url));

    /// <summary>The content language as the string table names it, such as "en_us".</summary>
    public string GetLocale() => ContentLocale.Replace('-', '_');

    /// <summary>As the backend names it, such as "en-us": the language chosen in the grown-ups' list, or the stored or device's one.</summary>
    private static string ContentLocale => LocalizationManager.Require().CurrentLocale.FullLocale.Replace('_', '-').ToLowerInvariant();

    /// <summary>The backend leaves out the address of a picture that it does not have; that is no failure.</summary>
    public static bool IsAddress(string? url) => !string.IsNullOrWhiteSpace(url);

    /// <summary>Logs why something from the backend cannot be used, and tells the child.</summary>
    internal static void ReportFailure(string? subject, string problem)
    {
        DebugLog.Error($"{subject}: {problem}");
        MevraCommunicator.ShowInternetWarning();
    }

    protected override bool Initialize()
    {
        baseUrl = TovoRoot.Require().configurationManager.applicationConfiguration.TextAt("customvalues", "backend") ?? "";
        return true;
    }

    private static IEnumerable<Wait> RequestImage(string? url, Action<Artwork?> callback)
    {
        if (!IsAddress(url))
        {
            // Like any answer it comes in a later frame, once the caller has finished what it was setting up.
            yield return Wait.Frame;
            callback(null);
            yield break;
        }

        using HttpCall call = HttpCall.GetPicture(url!);
        call.TimeoutSeconds = FileTimeoutSeconds;
        yield return call.Send();
        if (call.Error is { } problem)
        {
            ReportFailure(url, problem);
        }

        callback(call.Texture is { } texture ? Utils.GetSpriteFromTexture(texture) : null);
        Gpu.UnloadUnused();
    }

    private static IEnumerable<Wait> LoadImageRequest(Picture picture, string? url)
    {
        yield return Wait.For(RequestImage(url, sprite => picture.Artwork = sprite ?? picture.Artwork));
        Messenger.Broadcast(Constants.MESSAGE_DONE_LOADING_IMAGE);
    }

    private static bool IsWhole<T>(T[]? list) => list is not null && Array.TrueForAll(list, entry => entry is not null);

    /// <returns>What is wrong with the text, or null.</returns>
    private static string? Read<T>(string json, Predicate<T?> isUsable, out T? answer)
    {
        try
        {
            answer = JsonConvert.DeserializeObject<T>(json);
            return isUsable(answer) ? null : "The answer is incomplete.";
        }
        catch (JsonException error)
        {
            answer = default;
            return error.Message;
        }
    }

    /// <summary>A failed download and an answer of no use both end in the notice, and the callback never comes.</summary>
    private IEnumerable<Wait> Request<T>(string path, Action<T> callback, Predicate<T?> isUsable)
    {
        string url = baseUrl + path;
        using var call = new HttpCall("GET", url) { TimeoutSeconds = DocumentTimeoutSeconds };
        yield return call.Send();
        T? answer = default;
        if ((call.Error ?? Read(call.Text, isUsable, out answer)) is { } problem)
        {
            ReportFailure(url, problem);
        }
        else
        {
            callback(answer!);
        }

        Gpu.UnloadUnused();
    }
}
