/*
 * Changes how a whole brick looks for a time and puts it back. The flashing, stencil and mark
 * looks go through ToggleLook, which saves each renderer's material in _materialBuffer before
 * replacing it and restores from there. As they share that buffer, one look has to be turned off
 * before another is turned on, or the first look is saved as if it were the brick's own material.
 * ToggleGhost instead moves renderers between layers, and the ghost material is undone by its
 * name, without the buffer.
 */
namespace Base;

// The ghost look works through layers. The other looks swap materials, and share a single backup of them.
public partial class SceneBrick
{
    // Made at the first backup: most bricks never take another look.
    private Dictionary<Renderer, Material?>? _materialBuffer;
    /// <summary>
    /// Set before the look is applied, because ApplySelectionMarkMaterial gets only the renderer
    /// and reads the mark from here.
    /// </summary>
    private float _currentMark;

    public bool Ghosted { get; set; }

    /// <summary>Turning the ghost on shows the brick, and turning it off hides it.</summary>
    public void ToggleGhost(bool on)
    {
        // Without this, turning off a ghost that isn't on would hide the brick.
        if (on == Ghosted)
        {
            return;
        }

        MoveToLayer(Renderers, on ? RenderingLayers.GHOST_LAYER : RenderingLayers.OPAQUE_LAYER);
        // Comes second because a transparent renderer is in Renderers too: the line above gives it
        // the opaque kind of layer, and this one corrects it.
        MoveToLayer(TransparentRendererList, on ? RenderingLayers.GHOST_TRANSPARENT_LAYER : RenderingLayers.TRANSPARENT_LAYER);
        Ghosted = on;
        ToggleVisible(on);
    }

    public void ToggleVisible(bool visible) => Owner.SetActive(visible);

    public void ToggleFlashing(bool on) => ToggleLook(on, ApplyFlashingMaterial);

    public void ToggleSelectionStencil(bool on) => ToggleLook(on, ApplySelectionStencilMaterial);

    public void ToggleSelectionMark(bool on, float mark)
    {
        _currentMark = on ? mark : _currentMark;
        ToggleLook(on, ApplySelectionMarkMaterial);
    }

    public void BackupMaterials(Action<Renderer>? renderAction)
    {
        _materialBuffer ??= [];
        foreach (Renderer renderer in Renderers)
        {
            _materialBuffer[renderer] = renderer.SharedMaterial;
            renderAction?.Invoke(renderer);
        }
    }

    /// <summary>Also restores renderers that a variant has replaced since the backup, which would otherwise keep the look for good.</summary>
    public void RestoreMaterials()
    {
        // Walks the buffer and not Renderers; a renderer saved without a material gets null back.
        foreach ((Renderer? renderer, Material? saved) in _materialBuffer ?? [])
        {
            renderer.SharedMaterial = saved;
        }

        // With the buffer empty, a second restore changes nothing.
        _materialBuffer?.Clear();
    }

    public void ApplyFlashingMaterial(Renderer renderer) => ApplyLook(renderer, Constants.MP_FLASHING, Factory.ConstructFlashingMaterial);

    public void ApplySelectionStencilMaterial(Renderer renderer) =>
        ApplyLook(renderer, Constants.MP_STENCIL, Factory.ConstructSelectionStencilMaterial);

    /// <summary>
    /// The mark is part of the material's name, in thousandths, so that different marks get
    /// different materials: 0.25 adds 250 to the name.
    /// </summary>
    public void ApplySelectionMarkMaterial(Renderer renderer) => ApplyLook(
        renderer,
        FormattableString.Invariant($"{Constants.MP_MARK}{Maths.RoundToInt(_currentMark * 1000)}"),
        (material, name) => Factory.ConstructSelectionMarkMaterial(material, name, _currentMark));

    public void ApplyGhostMaterial(Renderer renderer)
    {
        if (renderer.SharedMaterial is not { } material)
        {
            return;
        }

        Material ghost = Factory.ConstructGhostMaterial(material, material.CleanName() + Constants.MP_GHOST);
        // Only the old pipeline gets the second, depth material, and only where the brick's
        // material has no texture.
        if (DebugData.Instance.GetMode().Pipeline == DebugData.Pipelines.oldMode && material.MainTexture is null)
        {
            renderer.SharedMaterials = [ghost, Factory.GetMaterialResource(BrickMaterials.Depth)];
        }
        else
        {
            renderer.SharedMaterial = ghost;
        }
    }

    /// <summary>Undoes <see cref="ApplyGhostMaterial"/>.</summary>
    public void RevertMaterial(Renderer renderer)
    {
        if (renderer.SharedMaterial is { } ghost)
        {
            // Finds the earlier material by taking the ghost suffix off the name; setting a list
            // of one also drops the depth material.
            renderer.SharedMaterials = [Factory.GetMaterialResource(ghost.CleanName().Replace(Constants.MP_GHOST, ""))];
        }
    }

    private static void MoveToLayer(List<Renderer> renderers, int layer)
    {
        foreach (Renderer renderer in renderers)
        {
            renderer.Owner.Layer = layer;
        }
    }

    private static void ApplyLook(Renderer renderer, string suffix, Func<Material, string, Material> construct)
    {
        if (renderer.SharedMaterial is { } material)
        {
            Material look = construct(material, material.CleanName() + suffix);
            look.CopyKeywords(material);
            renderer.SharedMaterial = look;
        }
    }

    private void ToggleLook(bool on, Action<Renderer> apply)
    {
        if (on)
        {
            BackupMaterials(apply);
        }
        else
        {
            RestoreMaterials();
        }
    }
}
