namespace Farwind.Platform.Graphics;

/// <summary>The four bones that move a vertex, and their shares, which add up to one.</summary>
public readonly record struct BoneWeights(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    public static BoneWeights Rigid(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);
}
