namespace MEVRA;

/// <summary>Where the bag finds the objects of its scene. The filler enters them for as long as it lives.</summary>
public sealed class BrickBagData
{
    public static BrickBagData Shared { get; } = new();

    public SceneObject? bagOpenInstance { get; set; }

    public SceneObject? plasticBagObject { get; set; }

    public BricksSwapper? bricksSwapper { get; set; }

    public SceneObject? bagOpenFx { get; set; }

    /// <summary>Draws the bag's number.</summary>
    public Renderer? bagRenderer { get; set; }

    public BagNumberGeneratorLink bagNumberGeneratorLink { get; } = new();
}

/// <summary>Where the number generator registers.</summary>
public sealed class BagNumberGeneratorLink
{
    public BagNumberGenerator? bagNumberGenerator { get; set; }
}
