namespace Tovo.Vaxel;

/// <summary>Another shape for a flexible part.</summary>
public interface IPartDeformation
{
    Part Part { get; }
}

/// <summary>Bends a flexible part by giving some of its bones other poses.</summary>
public sealed class SkeletalDeformation(Part part, IReadOnlyDictionary<Bone, Transformation> deformedBones) : IPartDeformation
{
    public Part Part { get; set; } = part;

    public IReadOnlyDictionary<Bone, Transformation> DeformedBones { get; set; } = deformedBones;
}
