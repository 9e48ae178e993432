namespace Farwind.Rendering;

/// <summary>Puts the step view together: the opaque image, the transparent layers and the outline.</summary>
public interface IRenderingInstructionBlend : IRenderingInstruction
{
    void SetOutline(bool on);

    void SetOutlineColor(Colour color);

    void SetTexelSize(Vector2 texelSize);

    /// <summary>Anything below 2 counts as 2.</summary>
    void SetOutlineThickness(float thickness);

    void SetLayers(int layers);

    /// <summary>Whether ghost passes follow, and finish the picture.</summary>
    void SetGhost(bool on);
}

/// <summary>Puts a view together inside its viewport, with an opacity.</summary>
public interface IRenderingInstructionBlendAlpha : IRenderingInstruction
{
    void SetLayers(int layers);

    void SetAlpha(float alpha);
}

public interface IRenderingInstructionBlendAlphaGen : IRenderingInstructionBlendAlpha;

public interface IRenderingInstructionBlendAlphaGhost : IRenderingInstructionBlendAlpha;

/// <summary>Lays the part of a texture that the camera's viewport covers over the same part of the destination.</summary>
public interface IRenderingInstructionCopyViewport : IRenderingInstruction
{
    void SetFlipImage(bool flip);

    void SetCopyMesh(Mesh? mesh);

    void SetSourceTexture(RenderTexture? texture);
}
