namespace Tovo.Vaxel;

/// <summary>One moulded piece of a brick, or a sticker.</summary>
public sealed class Part
{
    public enum Type
    {
        Rigid,
        Flex,
        Sticker,
    }

    public Brick Parent { get; set; } = null!;

    public Type PartType { get; set; }

    public List<Bone> Bones { get; set; } = [];

    public List<SurfaceDescription> Surfaces { get => field ??= []; set; }

    /// <summary>Meaningful for sticker parts only.</summary>
    public StickerDescription Sticker { get; set; }

    /// <summary>Empty for sticker parts, whose image is in <see cref="Sticker"/>.</summary>
    public List<DecorationDescription> Decorations { get => field ??= []; set; }

    public List<Behavior> Behaviors { get => field ??= []; set; }

    public Identifier? Variant { get; set; }

    public Identifier Design { get; set; }

    /// <summary>The geometry to draw.</summary>
    public Identifier Shape => Variant ?? Design;
}
