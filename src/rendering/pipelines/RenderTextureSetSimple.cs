namespace Farwind.Rendering;

/// <summary>The two or three textures of the low tier.</summary>
public sealed class RenderTextureSetSimple : RenderTextureSet
{
    /// <summary>The marks of the outlined bricks.</summary>
    public RenderTexture Main { get; private set; } = null!;

    /// <summary>The ghosts, and before them whatever a pass needs to hand to the next.</summary>
    public RenderTexture Ghost { get; private set; } = null!;

    /// <summary>The working image at half resolution; null at full resolution, where the frame's own serves.</summary>
    public RenderTexture? Temp { get; private set; }

    public override void Init()
    {
        base.Init();
        bool half = RenderingManager.UseHalfResolution();
        (int width, int height) = half ? (Display.Width / 2, Display.Height / 2) : (Display.Width, Display.Height);
        Main = CreateRenderTexture("main", width, height, 24);
        Ghost = CreateRenderTexture("ghost", width, height, 0);
        Temp = half ? CreateRenderTexture("temp", width, height, 24) : null;
    }
}
