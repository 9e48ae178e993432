namespace TOVO.Core.Network;

/// <param name="Data">The body's text, or a texture when one was asked for.</param>
/// <param name="Headers">Keyed by upper-case names; null when nothing was sent.</param>
/// <param name="Status">0 when no answer arrived.</param>
public readonly record struct HTTPResponse(object? Data, Dictionary<string, string>? Headers, int Status, string Error)
{
    /// <summary>The body's text; empty when there is none.</summary>
    public string Text => Data as string ?? "";

    /// <summary>
    /// Whether the answer came from a hop to another origin, which was sent without the request's credentials: a refusal there says
    /// nothing about the sign-in.
    /// </summary>
    public bool CredentialsWithheld { get; init; }

    // The body may hold tokens, so it stays out of anything that could be logged.
    public override string ToString() => $"{Status} {Error}";
}
