namespace Tovo.Vaxel;

/// <summary>The colour and finish of one material surface of a part.</summary>
public record struct SurfaceDescription(int ColorId, SurfaceDescription.Shader ShaderId)
{
    public enum Shader
    {
        ShinyPlastic,
        MattePlastic,
        ShinySteel,
        BrushedSteel,
        MatteSteel,
        Glitter,
        Opalescence,
        InkMetal,
        WarmMetal,
    }
}
