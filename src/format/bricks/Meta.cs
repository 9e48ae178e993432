namespace Tovo.Vaxel;

/// <summary>One metadata element of a document. Its attributes are kept in order and not interpreted.</summary>
public sealed class Meta
{
    public string Name { get; set; } = "";

    public IReadOnlyList<KeyValuePair<string, string>> Attributes { get; set; } = [];
}
