namespace Farwind.Platform.Graphics;

/// <summary>The graphics device as the app sees it. Without one (a tool, a test of logic) drawing does nothing.</summary>
public static partial class Gpu
{
    private static readonly Mesh s_quad = Mesh.CreateQuad();

    private static RenderTexture? s_surface;
    private static Material? s_copyMaterial;

    static Gpu()
    {
        AppRun.Ended += Reset;
        FrameLoop.On(FramePhase.Draw, DrawFrame);
    }

    public static DeviceCapabilities Capabilities => CapabilitiesOverride ?? Device?.Capabilities ?? DeviceCapabilities.Baseline;

    /// <summary>Lets a test stand in a weaker device until the run ends.</summary>
    public static DeviceCapabilities? CapabilitiesOverride { get; set; }

    /// <summary>The screen: what a null target means. The window shows it letterboxed.</summary>
    public static RenderTexture Surface => s_surface = SizedLikeDisplay(s_surface, "surface");

    internal static IGraphicsDevice? Device { get; set; }

    /// <summary>Copies a texture over the whole destination (null is the screen), scaling it to fit.</summary>
    public static void Blit(TextureBase source, RenderTexture? destination) =>
        Blit(source, destination, s_copyMaterial ??= new Material(Shader.Get("Hidden/Copy")));

    /// <summary>
    /// Draws over the whole destination (null is the screen) through one pass of a material, or all of them. Nothing is cleared.
    /// The source becomes the material's "_MainTex" if its shader declares one.
    /// </summary>
    public static void Blit(TextureBase? source, RenderTexture? destination, Material material, int? pass = null)
    {
        if (source is not null && material.Shader.Declares(ShaderProperty.MainTexture))
        {
            material.MainTexture = source;
        }

        if (Device is null)
        {
            return;
        }

        destination ??= Surface;
        Device.Begin(RenderTarget.Of(destination, null, new PixelArea(0, 0, destination.Width, destination.Height)), ViewState.Identity);
        ShaderPass[] passes = material.Shader.Passes;
        for (int i = pass ?? 0; i <= (pass ?? passes.Length - 1); i++)
        {
            Device.Draw(s_quad.Data, 0, Matrix4x4.Identity, material, passes[i]);
        }
    }

    /// <summary>The last frame drawn, interface included.</summary>
    public static Texture ReadScreen() => Surface.ReadBack(TextureFormat.Rgb);

    /// <summary>Draws the scene as it stands, whatever the render interval, and returns the picture.</summary>
    public static Texture CaptureScreen()
    {
        DrawFrame();
        return ReadScreen();
    }

    /// <summary>The OpenGL name of an up-to-date texture, for showing it through Skia. Ask anew each frame.</summary>
    public static uint GetTextureName(TextureBase texture) => Device?.GetTextureName(texture) ?? 0;

    /// <summary>Frees the device's copies of meshes and textures that the last frame did not draw. They return when needed.</summary>
    public static void UnloadUnused() => Device?.UnloadUnused();

    /// <summary>Waits until everything asked for so far has been drawn.</summary>
    public static void Finish() => Device?.Finish();

    private static RenderTexture SizedLikeDisplay(RenderTexture? texture, string name)
    {
        if (texture?.Width == Display.Width && texture.Height == Display.Height)
        {
            return texture;
        }

        texture?.Destroy();
        return new RenderTexture(Display.Width, Display.Height, depth: true) { Name = name };
    }

    private static void Reset()
    {
        s_surface?.Destroy();
        s_workingImage?.Destroy();
        (s_surface, s_workingImage, s_copyMaterial, CapabilitiesOverride) = (null, null, null, null);
        s_frameCameras.Clear();
    }
}
