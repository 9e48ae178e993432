namespace MEVRA;

/// <summary>What the survey card stands for: the address at which a parent rates the product.</summary>
/// <param name="completion">In whole percent.</param>
public sealed class NetPromoterScore(string address, string productNumber, string appName, string language, int completion)
{
    public string Name { get; set; } = appName;

    public string Url { get; set; } = $"{address}?tovoproduct&sku={Uri.EscapeDataString(productNumber)}&guide3d=1"
        + $"&parentapp={Uri.EscapeDataString(appName)}&lang={Uri.EscapeDataString(language)}";

    public int Completion { get; set; } = completion;
}
