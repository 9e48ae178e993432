namespace Farwind.Platform.Graphics;

/// <summary>One program of a shader with its fixed-function state.</summary>
internal sealed class ShaderPass(Shader shader)
{
    public Shader Shader { get; } = shader;

    /// <summary>GLSL for both stages, with the includes in place.</summary>
    public string Source { get; set; } = "";

    /// <summary>In a render by tag, the pass draws the objects whose own shader has one of these values for the tag.</summary>
    public (string Name, string[] Values)? Tag { get; set; }

    /// <summary>When any are listed, objects for which all of them are zero are skipped.</summary>
    public ShaderProperty[] Needs { get; set; } = [];

    public StateValue SourceBlend { get; set; } = new((int)BlendFactor.One);

    public StateValue DestinationBlend { get; set; } = new((int)BlendFactor.Zero);

    public StateValue ColourMask { get; set; } = new((int)ColourChannels.Rgba);

    public StateValue DepthWrite { get; set; } = new(1);

    public StateValue DepthTest { get; set; } = new((int)Comparison.LessEqual);

    public StateValue Cull { get; set; } = new((int)CullMode.Back);

    public StateValue DepthOffset { get; set; }

    public StateValue StencilReference { get; set; }

    public StateValue StencilTest { get; set; }

    public StateValue StencilPass { get; set; }

    /// <summary>A material's own value beats what this pass's shader declares, and that beats a global.</summary>
    public Vector4 GetNumber(int property, Material material) =>
        material.Numbers.TryGetValue(property, out Vector4 value) || Shader.DefaultNumbers.TryGetValue(property, out value)
            ? value
            : ShaderValues.Global.Numbers.GetValueOrDefault(property);

    public Matrix4x4 GetMatrix(int property, Material material) =>
        (material.Matrices?.ContainsKey(property) == true ? material : ShaderValues.Global).Matrices?.GetValueOrDefault(property) ?? default;

    public TextureBase GetTexture(int property, Material material)
    {
        if (material.Textures.GetValueOrDefault(property) is { IsDestroyed: false } own)
        {
            return own;
        }

        if (material.Shader.DefaultTextures.TryGetValue(property, out Texture? neutral) || Shader.DefaultTextures.TryGetValue(property, out neutral))
        {
            return neutral;
        }

        return ShaderValues.Global.Textures.GetValueOrDefault(property) is { IsDestroyed: false } global ? global : Texture.Clear;
    }

    public int GetState(StateValue state, Material material) =>
        state.Property is { } property ? (int)GetNumber(property.Id, material).X : state.Constant;

    public bool DependsOnOrder(Material material) =>
        GetState(DestinationBlend, material) != (int)BlendFactor.Zero || GetState(DepthWrite, material) == 0;

    public bool Draws(Material material, string? tag)
    {
        if (tag is not null && (Tag is not { } own || own.Name != tag || Array.IndexOf(own.Values, material.Shader.GetTag(tag)) < 0))
        {
            return false;
        }

        foreach (ShaderProperty property in Needs)
        {
            if (GetNumber(property.Id, material) != Vector4.Zero)
            {
                return true;
            }
        }

        return Needs.Length == 0;
    }
}

/// <summary>A piece of render state: a constant, or the value of a property.</summary>
internal readonly record struct StateValue(int Constant, ShaderProperty? Property = null);
