/*
 * Keeps shader values in dictionaries keyed by property id, with numbers, textures and matrices
 * held apart. Floats and colours go through SetVector and GetVector, so they share one slot with a
 * vector of the same property. A setter raises Version only when the stored value differs, so a
 * cache can compare one number instead of the contents. The Global instance empties itself when
 * AppRun.Ended is raised.
 */
namespace Farwind.Platform.Graphics;

/// <summary>Values for uniforms, by name: those of one material, or the globals. A value never set reads as zero.</summary>
public abstract class ShaderValues : GraphicsResource
{
    private protected ShaderValues()
    {
    }

    /// <summary>The values that apply wherever a material has none of its own. They are forgotten when the run ends.</summary>
    public static ShaderValues Global { get; } = new Globals();

    internal Dictionary<int, Vector4> Numbers { get; } = [];

    internal Dictionary<int, TextureBase?> Textures { get; } = [];

    /// <summary>
    /// Null until a first matrix is stored, so code that reads it must allow for null.
    /// </summary>
    internal Dictionary<int, Matrix4x4>? Matrices { get; private set; }

    /// <summary>Changes whenever a value does; what is drawn with them can be cached against it.</summary>
    internal int Version { get; private protected set; }

    public bool Has(ShaderProperty property) =>
        Numbers.ContainsKey(property.Id) || Textures.ContainsKey(property.Id) || Matrices?.ContainsKey(property.Id) == true;

    public void SetFloat(ShaderProperty property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public void SetVector(ShaderProperty property, Vector4 value)
    {
        // A first assignment counts as a change even when the value is zero, because Has turns
        // true with it.
        if (!Numbers.TryGetValue(property.Id, out Vector4 old) || old != value)
        {
            Numbers[property.Id] = value;
            Version++;
        }
    }

    public void SetColour(ShaderProperty property, Colour value) => SetVector(property, value.ToVector());

    public void SetTexture(ShaderProperty property, TextureBase? value)
    {
        if (!Textures.TryGetValue(property.Id, out TextureBase? old) || old != value)
        {
            Textures[property.Id] = value;
            Version++;
        }
    }

    public void SetMatrix(ShaderProperty property, Matrix4x4 value)
    {
        if (Matrices?.TryGetValue(property.Id, out Matrix4x4 old) != true || old != value)
        {
            (Matrices ??= [])[property.Id] = value;
            Version++;
        }
    }

    public float GetFloat(ShaderProperty property) => GetVector(property).X;

    /// <summary>
    /// The cast drops the fraction: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int GetInt(ShaderProperty property) => (int)GetFloat(property);

    public Vector4 GetVector(ShaderProperty property) => Numbers.GetValueOrDefault(property.Id);

    public Colour GetColour(ShaderProperty property) => Colour.FromVector(GetVector(property));

    /// <summary>
    /// A destroyed texture reads as null, but its entry stays, so Has still returns true for it.
    /// </summary>
    public TextureBase? GetTexture(ShaderProperty property) =>
        Textures.GetValueOrDefault(property.Id) is { IsDestroyed: false } texture ? texture : null;

    /// <summary>
    /// Merges rather than replaces: ids that the source lacks keep the value they have here.
    /// </summary>
    private protected void CopyValuesFrom(ShaderValues source)
    {
        Version++;
        foreach ((int id, Vector4 value) in source.Numbers)
        {
            Numbers[id] = value;
        }

        foreach ((int id, TextureBase? value) in source.Textures)
        {
            Textures[id] = value;
        }

        foreach ((int id, Matrix4x4 value) in source.Matrices ?? [])
        {
            (Matrices ??= [])[id] = value;
        }
    }

    private sealed class Globals : ShaderValues
    {
        public Globals() => AppRun.Ended += () =>
        {
            // Raised, not reset to zero, so that a version remembered from before the clearing no
            // longer matches.
            Version++;
            Numbers.Clear();
            Textures.Clear();
            Matrices = null;
        };
    }
}
