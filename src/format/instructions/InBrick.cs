namespace Tovo.Vaxel;

/// <summary>A brick that a step adds.</summary>
public sealed class InBrick
{
    public string? Name { get; set; }

    /// <summary>Null when the document names none.</summary>
    public Brick? Brick { get; set; }

    public List<Behavior> Behaviors { get => field ??= []; set; }
}
