namespace MEVRA;

/// <summary>The addresses of the instructions service. One that the configuration lacks is empty, so its download fails.</summary>
public sealed class MevraEndpoints : BaseEndpoints
{
    internal const string StickerRotationsName = "stickersrotation";

    public MevraEndpoints() => supportedServiceVersions[_serviceNode] = "/api/v1";

    public string BIEndpoint => Microservice + "/buildinginstructions";

    public string BIExceptionList => endpoints.GetValueOrDefault("biexceptionlist", "");

    public string StickerRotations => endpoints.GetValueOrDefault(StickerRotationsName, "");

    /// <param name="free">The card of a survey that has not been taken yet.</param>
    /// <param name="language">Two letters, or "default".</param>
    public string? NPSCard(bool free, string? language) => endpoints.GetValueOrDefault($"npscard_{(free ? "available" : "taken")}_{language}");
}
