namespace Tovo.Vaxel;

/// <summary>
/// Describes a part in the scene to a writer of documents. Its colours are read from the names of its materials: its own, or those of
/// children named "Material_0" and so on. Its prints are the main textures of children named "Decoration_0" and so on.
/// </summary>
public sealed class ItemPart : Component
{
    public Vaxel.Brick.Part? VaxelPart { get; set; }

    /// <summary>The colour id with which a material's name begins.</summary>
    public static string TrimMatName(string materialName) => string.Concat(materialName.TakeWhile(char.IsNumber));

    /// <summary>A slot with the same colour as the one written before it is written as 0.</summary>
    public string GetMaterialsString()
    {
        IEnumerable<Material?> materials = Owner.Get<MeshRenderer>() is { } own ? [own.SharedMaterial] : MaterialsOfSlots("Material_");
        string[] colours = [.. materials.Select(material => TrimMatName(material?.Name ?? ""))];
        return string.Join(',', colours.Select((colour, i) => i > 0 && colour == colours[i - 1] ? "0" : colour));
    }

    public string GetDecorationsString() =>
        string.Join(',', MaterialsOfSlots("Decoration_").Select(material => material?.MainTexture?.Name ?? "0"));

    public string GetBoneTransformationString() => FormatTransformation(Owner.Position, Owner.Rotation);

    public List<MeshRenderer> GetPartRenderers() =>
        Owner.Get<MeshRenderer>() is { } own ? [own] : [.. Owner.Children.Select(child => child.Get<MeshRenderer>()).OfType<MeshRenderer>()];

    public List<Bounds> GetBounds() => [.. GetPartRenderers().Where(renderer => renderer.Enabled).Select(renderer => renderer.Bounds)];

    /// <param name="scale">Multiplies the size about the centre, unless it is zero.</param>
    public Bounds GetWholePartBounds(Vector3 scale)
    {
        var bounds = Bounds.Around(GetBounds());
        return scale == Vector3.Zero ? bounds : bounds with { Size = bounds.Size * scale };
    }

    /// <summary>A scene pose as the twelve numbers of a document's transformation.</summary>
    internal static string FormatTransformation(Vector3 position, Quaternion rotation)
    {
        var m = Matrix4x4.Transpose(Utilities.RotationQuarternion(rotation with { X = -rotation.X }));
        float[] numbers = [m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33, -position.X, position.Y, position.Z];
        return string.Join(", ", numbers.Select(Utilities.TruncateDecimalFloat));
    }

    private IEnumerable<Material?> MaterialsOfSlots(string prefix) => Enumerable.Range(0, Owner.Children.Count)
        .Select(index => Owner.Children.FirstOrDefault(child => child.Name == prefix + index))
        .OfType<SceneObject>()
        .Select(slot => slot.Require<MeshRenderer>().SharedMaterial);
}
