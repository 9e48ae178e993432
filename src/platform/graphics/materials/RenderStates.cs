namespace Farwind.Platform.Graphics;

/// <summary>Up to <see cref="LastOpaque"/> objects are grouped by material; after it blended ones are drawn from far to near.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
}

// Materials hold the following as plain numbers, so the values are fixed.
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DstColour = 2,
    SrcColour = 3,
    OneMinusDstColour = 4,
    SrcAlpha = 5,
    OneMinusSrcColour = 6,
    DstAlpha = 7,
    OneMinusDstAlpha = 8,
    OneMinusSrcAlpha = 10,
}

public enum Comparison
{
    Off = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}

public enum StencilAction
{
    Keep = 0,
    Zero = 1,
    Replace = 2,
}

public enum CullMode
{
    Off = 0,
    Front = 1,
    Back = 2,
}

[Flags]
public enum ColourChannels
{
    None = 0,
    A = 1,
    B = 2,
    G = 4,
    R = 8,
    Rgb = R | G | B,
    Rgba = Rgb | A,
}
