using System.Net;
using System.Net.NetworkInformation;
using System.Text.RegularExpressions;

namespace Farwind.Testing;

/// <summary>As much of a browser as the account pages need: cookies, redirects, and forms that submit themselves.</summary>
public sealed partial class Browser : IDisposable
{
    private readonly HttpClient _client = new();

    /// <summary>
    /// A port for the sign-in's listener; the app's own would be shared with every other test process.
    /// It lies below those that the system hands out, so no service or connection takes it before the sign-in does.
    /// </summary>
    public static int FreePort()
    {
        HashSet<int> taken = [.. IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Select(listener => listener.Port)];
        return Enumerable.Range(20000 + (Environment.ProcessId % 12000), 700).First(port => !taken.Contains(port));
    }

    /// <summary>Opens a page and submits its form.</summary>
    /// <returns>The page on which the browser ends up.</returns>
    public string Submit(Uri page, params (string Name, string Value)[] fields)
    {
        Send(new HttpRequestMessage(HttpMethod.Get, page));
        return FollowPostBack(Post(page, fields));
    }

    public string Open(Uri page) => FollowPostBack(Send(new HttpRequestMessage(HttpMethod.Get, page)));

    public string Post(Uri address, params IEnumerable<(string Name, string Value)> fields) =>
        Send(new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        });

    public void Dispose() => _client.Dispose();

    [GeneratedRegex("<form[^>]* action=\"([^\"]+)\"")]
    private static partial Regex FormAction();

    [GeneratedRegex("<input type=\"hidden\" name=\"([^\"]+)\" value=\"([^\"]*)\"")]
    private static partial Regex HiddenField();

    private string FollowPostBack(string html) => FormAction().Match(html) is { Success: true } form
        ? Post(
            new Uri(WebUtility.HtmlDecode(form.Groups[1].Value)),
            HiddenField().Matches(html).Select(field => (field.Groups[1].Value, WebUtility.HtmlDecode(field.Groups[2].Value))))
        : html;

    private string Send(HttpRequestMessage request)
    {
        using (request)
        {
            using HttpResponseMessage response = _client.Send(request);
            using var reader = new StreamReader(response.EnsureSuccessStatusCode().Content.ReadAsStream());
            return reader.ReadToEnd();
        }
    }
}
