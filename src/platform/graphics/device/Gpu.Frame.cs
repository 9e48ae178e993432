namespace Farwind.Platform.Graphics;

public static partial class Gpu
{
    private static readonly List<Camera> s_frameCameras = [];
    private static RenderTexture? s_workingImage;

    /// <summary>
    /// Paints on the surface after all cameras. Handlers may leave OpenGL in any state. They stay for the life of the process.
    /// </summary>
    public static event Action<PaintTarget>? DrawingOverlay;

    /// <summary>The one colour that the overlay would paint over the whole of a target, if that is all that it would show there.</summary>
    internal static Func<RenderTarget, Colour?>? OverlayCover { get; set; }

    /// <summary>Clears the surface, renders the enabled cameras in their order, and paints the overlay.</summary>
    public static void DrawFrame()
    {
        s_frameCameras.Clear();
        var screen = RenderTarget.Of(Surface, Surface, new PixelArea(0, 0, Surface.Width, Surface.Height));
        Device?.Begin(screen, ViewState.Identity);
        Device?.Clear(new Colour(0, 0, 0, 1), depth: true);

        Camera.CollectEnabled(s_frameCameras);
        foreach (Camera camera in s_frameCameras)
        {
            try
            {
                DrawCamera(camera);
            }
            catch (Exception error)
            {
                DebugLog.Exception(error);
            }
        }

        if (Device is not null && DrawingOverlay is { HasSingleTarget: true } && OverlayCover?.Invoke(screen) is { } cover)
        {
            // A clear needs no shaders, so a first frame of one colour need not wait for Skia's.
            Device.Begin(screen, ViewState.Identity);
            Device.Clear(cover, depth: false);
        }
        else if (Device is not null && DrawingOverlay is not null)
        {
            PaintTarget target = BeginPainting(screen);
            try
            {
                DrawingOverlay(target);
            }
            finally
            {
                Device.ForgetState();
            }
        }

        RendererRegistry.EndFrame();
        Device?.EndFrame();
    }

    internal static PaintTarget BeginPainting(in RenderTarget target)
    {
        uint framebuffer = Device!.GetFramebufferName(target);
        target.MarkDrawn(colour: true, depth: true);
        return new PaintTarget(framebuffer, target.Size.Width, target.Size.Height, target.Depth is null ? 0 : 8, target.Viewport);
    }

    private static void DrawCamera(Camera camera)
    {
        camera.Render();
        if (camera.Compose is not { } compose)
        {
            return;
        }

        // The surface keeps the same picture, so it stands if the callback writes nothing.
        s_workingImage = SizedLikeDisplay(s_workingImage, "working image");
        Device?.Begin(RenderTarget.Of(s_workingImage, s_workingImage, new PixelArea(0, 0, Surface.Width, Surface.Height)), ViewState.Identity);
        Device?.Clear(Surface.UniformColour, depth: true);
        if (Surface.UniformColour is null)
        {
            Blit(Surface, s_workingImage);
        }

        compose(s_workingImage, null);
    }
}
