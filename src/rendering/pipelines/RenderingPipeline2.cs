namespace Farwind.Rendering;

/// <summary>A device tier's kit: one of each of its passes, and the textures that they draw into.</summary>
public abstract class RenderingPipeline2
{
    protected readonly List<RenderingInstruction> renderingInstructionList = [];
    protected RenderTextureSet? renderTextureSet;

    /// <summary>The marker interface of the tier's passes.</summary>
    public abstract Type GetRequiredInterface();

    public virtual void Initialize()
    {
        renderingInstructionList.Clear();
        renderingInstructionList.AddRange(RenderingInstruction.GetSubclasses(GetRequiredInterface())
            .Select(type => (RenderingInstruction)Activator.CreateInstance(type)!));
    }

    public virtual RenderTextureSet? GetRenderTextureSet() => renderTextureSet;

    public virtual void RenderShadowMap(Camera shadowCamera, Camera softShadowCamera, SceneObject basePlaneObject)
    {
    }

    /// <summary>Frees the shadow's textures while no shadow is shown.</summary>
    public virtual void ReleaseShadows()
    {
    }

    public virtual void Cleanup() => renderTextureSet?.Cleanup();

    public virtual int GetTransparencyLayers() => 0;

    /// <summary>The first pass that answers for the interface, or null when the tier has none.</summary>
    public RenderingInstruction? GetRenderingInstruction(Type interfaceType) => renderingInstructionList.Find(interfaceType.IsInstanceOfType);

    /// <inheritdoc cref="GetRenderingInstruction(Type)"/>
    public T? GetRenderingInstruction<T>()
        where T : class, IRenderingInstruction
    {
        foreach (RenderingInstruction instruction in renderingInstructionList)
        {
            if (instruction is T match)
            {
                return match;
            }
        }

        return null;
    }
}
