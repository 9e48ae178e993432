namespace Corvel;

/// <summary>What the reply to one page must carry.</summary>
/// <param name="State">The value that a page asked with must send back; null for a page that returns by a plain redirect.</param>
/// <param name="CarriesCode">Whether the page completes only with an authorization code.</param>
/// <param name="Issuer">The provider that a reply with a state must name, if it names one.</param>
public sealed record ExpectedReply(string? State, bool CarriesCode, string? Issuer = null)
{
    /// <summary>The upgrade page's: it sends the browser back to the return address, with "error" when it did not complete.</summary>
    public static ExpectedReply Redirect { get; } = new(State: null, CarriesCode: false);
}
