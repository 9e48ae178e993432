namespace Tovo.Vaxel;

/// <summary>A loaded instruction document: a tree of sub-builds and steps, and the bags that its bricks come in.</summary>
public sealed class BuildingInstruction
{
    public string? Name { get; set; }

    public List<Meta> Metas { get; set; } = [];

    /// <summary>By bag number, in the order in which the document first names them.</summary>
    public OrderedDictionary<uint, Bag> Bags { get; } = [];

    /// <summary>The bricks that the document lists as loose. A brick may be neither loose nor in a bag.</summary>
    public Elements LooseElements { get; } = new();

    public List<Behavior> Behaviors { get; set; } = [];

    /// <summary>The document's group systems, less the one that became <see cref="Bags"/>.</summary>
    public List<BrickGroupSystem> BrickGroupsSystems { get; set; } = [];

    public SubBuild RootSubBuild { get; set; } = new();

    /// <summary>Every step of the tree in building order.</summary>
    public List<Step> ChronologicalSteps { get; } = [];
}
