namespace Corvel;

internal static class BrowserReply
{
    /// <summary>The pairs of a query or form, still encoded. Of a repeated key the first counts.</summary>
    public static Dictionary<string, string> Parse(string reply) => reply.Split('&')
        .Select(pair => pair.Split('=', 2))
        .Where(pair => pair.Length == 2)
        .DistinctBy(pair => pair[0])
        .ToDictionary(pair => pair[0], pair => pair[1]);
}
