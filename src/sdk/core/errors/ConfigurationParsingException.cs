namespace TOVO.Core.Configuration;

/// <summary>An application configuration cannot be read. The message may quote the document and its keys: log <see cref="Reason"/>.</summary>
public sealed class ConfigurationParsingException(string message, string document = "") : Exception(message + document)
{
    /// <summary>The message without the document.</summary>
    public string Reason { get; } = message.TrimEnd(' ', ':');

    public override string ToString() => $"{GetType()}: {Reason}{Environment.NewLine}{StackTrace}";
}
