namespace Farwind.Demo.Content;

/// <summary>The surface shaders that the demo bricks use, named as instruction documents name them.</summary>
public enum Finish
{
    ShinyPlastic,
    MattePlastic,
    ShinySteel,
    Glitter,
    WarmMetal,
}

/// <summary>A plastic colour. Documents carry only its number and finish; the app holds a material for each number.</summary>
/// <param name="Rgb">sRGB, as 0xRRGGBB.</param>
public sealed record BrickColour(int Id, string Name, uint Rgb, float Alpha = 1, Finish Finish = Finish.ShinyPlastic)
{
    public bool IsTransparent => Alpha < 1;
}
