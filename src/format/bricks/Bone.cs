namespace Tovo.Vaxel;

/// <summary>The pose of a rigid part, or of one joint of a flexible part.</summary>
public sealed class Bone
{
    public Transformation Transformation { get; set; }

    public List<Behavior> Behaviors { get => field ??= []; set; }
}
