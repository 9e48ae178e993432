namespace Farwind.Rendering;

/// <summary>The solid bricks and the background of the step view.</summary>
public interface IRenderingInstructionOpaque : IRenderingInstruction
{
    void SetBackgroundObject(SceneObject? backgroundObject);

    void SetClearDepthTexture(bool clear);

    void SetRenderShadows(bool on);

    void SetUseCameraData(bool use);
}

/// <summary>The solid things of a generic view.</summary>
public interface IRenderingInstructionOpaqueLiteGen : IRenderingInstruction;

/// <summary>The solid things of the parts panel.</summary>
public interface IRenderingInstructionOpaqueLiteEop : IRenderingInstruction;

/// <summary>The solid things of the parts list and the tutorials.</summary>
public interface IRenderingInstructionOpaqueLiteEList : IRenderingInstruction;

/// <summary>Peels transparent bricks into layers, for a blend to lay over the opaque image.</summary>
public interface IRenderingInstructionTransparent : IRenderingInstruction
{
    void SetLayers(int layers);

    void SetRenderStandardObjects(bool on);
}

public interface IRenderingInstructionTransparentStep : IRenderingInstructionTransparent
{
    /// <summary>Whether ghosts follow, which read the depth of the first layer over the whole view.</summary>
    void SetGhost(bool on);
}

public interface IRenderingInstructionTransparentEop : IRenderingInstructionTransparent;

public interface IRenderingInstructionTransparentGhost : IRenderingInstructionTransparent;

/// <summary>Draws the marks from which the blend finds the outline.</summary>
public interface IRenderingInstructionOutline : IRenderingInstruction
{
    void SetBackgroundObject(SceneObject? backgroundObject);
}

public interface IRenderingInstructionArrows : IRenderingInstruction;

/// <summary>Offered by a tier that can show ghosts.</summary>
public interface IRenderingInstructionGhost : IRenderingInstruction;

public interface IRenderingInstructionOpaqueGhost : IRenderingInstruction
{
    void IncludeArrows(bool include);
}

/// <summary>Softens the ground shadow a little further in each render.</summary>
public interface IRenderingInstructionShadow : IRenderingInstruction
{
    void SetRenderShadows(bool on);
}

/// <summary>Draws the layer "Onboarding" over a finished view.</summary>
public interface IRenderingInstructionUI : IRenderingInstruction
{
    void SetBlendTexture(RenderTexture? texture);
}

/// <summary>Renders a view plainly, as its camera's mask and clear say, with smoothed edges.</summary>
public interface IRenderingInstructionPlain : IRenderingInstruction;
