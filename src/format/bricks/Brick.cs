namespace Tovo.Vaxel;

/// <summary>One element of a set, made of one or more parts.</summary>
public sealed class Brick
{
    public Identifier Design { get; set; }

    /// <summary>The brick's prints; an id of 0 means that it has none.</summary>
    public Identifier DecorationBrief { get; set; }

    public string? PersistentId { get; set; }

    /// <summary>The item numbers as one text, as shown to users.</summary>
    public string? ItemNos { get; set; }

    public List<Part> Parts { get; set; } = [];

    public List<Behavior> Behaviors { get => field ??= []; set; }
}
