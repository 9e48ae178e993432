namespace Tovo.Vaxel;

/// <summary>A named flag on an object of the document. Its attributes are kept in order and not interpreted.</summary>
public sealed class Behavior
{
    public string Name { get; set; } = "";

    public IReadOnlyList<KeyValuePair<string, string>> Attributes { get; set; } = [];
}
