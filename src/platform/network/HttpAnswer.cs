namespace Farwind.Platform.Network;

/// <summary>How a transfer ended. Status 0 means that no complete answer arrived.</summary>
internal sealed record HttpAnswer(int Status, byte[] Body)
{
    public const string Aborted = "Request aborted";

    public static HttpAnswer None { get; } = new(0, []);

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public string? Error { get; init; }

    public static HttpAnswer Failure(string error) => None with { Error = error };
}
