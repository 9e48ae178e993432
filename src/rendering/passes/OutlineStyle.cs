/*
 * Keeps the outline settings of a blend and hands all but the on switch to the shaders as global
 * values.
 */
namespace Farwind.Rendering;

/// <summary>What a blend has been told about the outline.</summary>
internal sealed class OutlineStyle
{
    private const float LeastThickness = 2;

    public bool IsOn { get; set; }

    public Colour Color { get; set; }

    public Vector2 TexelSize { get; set; }

    public float Thickness { get; set => field = MathF.Max(value, LeastThickness); } = LeastThickness;

    public void Publish()
    {
        ShaderValues.Global.SetColour(SHADER_DP_OUTLINE_COLOR, Color);
        // A thickness set to 1 is held as 2, which gives four texels here.
        ShaderValues.Global.SetVector(SHADER_TEXEL_SIZE, new Vector4(TexelSize * Thickness * 2, 0, 0));
    }
}
