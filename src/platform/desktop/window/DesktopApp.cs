using System.Diagnostics;
using Farwind.Platform.Interface;
using Farwind.Platform.Network;
using SkiaSharp;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>Runs the app in a window, from the wall clock, until it quits.</summary>
public static class DesktopApp
{
    private const int IconSide = 128;
    private const float SurfaceShape = 16f / 9;

    /// <param name="dataFolder">The user's writable folder.</param>
    /// <param name="size">The window's size; null fits the display.</param>
    /// <param name="start">Registers screens and loads the first.</param>
    /// <param name="shown">Work that the first frame does not need, begun once that frame is on screen.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static void Run(string dataFolder, (int Width, int Height)? size, Action start, Action? shown = null)
    {
        using GlWindow window = GlWindow.Open(size);

        // Every layout is drawn for one shape; a window of another shows it between bars.
        (int width, int height) = window.PixelSize;
        height = Math.Min(height, Maths.RoundToInt(width / SurfaceShape));
        Display.Configure(Maths.RoundToInt(height * SurfaceShape), height);

        using var devices = new Devices(window);
        using IDisposable media = DesktopMedia.ConnectAll();
        Input.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        Input.WriteClipboard = text => _ = SDL_SetClipboardText(text);
        Links.Opener = SystemBrowser.Open;

        // A signal closes the window until the run has written what it holds, and is heard after that too.
        using EndSignals signals = EndSignals.Listen();
        AppRun.Begin(dataFolder);
        try
        {
            start();
            RunFrames(window, devices, () =>
            {
                SetIconSoon(window);
                shown?.Invoke();
            });
        }
        finally
        {
            AppRun.End();
        }
    }

    private static void RunFrames(GlWindow window, Devices devices, Action shown)
    {
        Action? firstShown = shown;
        var events = new EventPump(window);
        long frameStart = 0;
        bool? keptAwake = null;
        for (events.Poll(); !AppRun.QuitRequested; events.Poll())
        {
            if (AppRun.IsPaused)
            {
                events.WaitForEvent();
                continue;
            }

            // The first frame starts the clock, so that what begins in it, such as a fade, shows its start.
            TimeSpan elapsed = frameStart == 0 ? TimeSpan.Zero : Stopwatch.GetElapsedTime(frameStart);
            frameStart = Stopwatch.GetTimestamp();
            FrameLoop.RunFrame((float)elapsed.TotalSeconds);
            if (FrameLoop.Drew)
            {
                devices.Present();
                firstShown?.Invoke();
                firstShown = null;
            }

            if (keptAwake != Display.KeepAwake)
            {
                keptAwake = Display.KeepAwake;
                _ = Display.KeepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            }

            int frameRate = FrameLoop.TargetFrameRate > 0 ? FrameLoop.TargetFrameRate : 60;
            if (TimeSpan.FromSeconds(1.0 / frameRate) - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } spare)
            {
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            }
        }
    }

    /// <summary>The first drawing that a process reads takes as long as the rest of its start, so the first frame does not wait for it.</summary>
    private static void SetIconSoon(GlWindow window) => BackgroundWork.Run(
        () => Task.FromResult(Artwork.Load("app-icon").ToTexture(IconSide, IconSide).ToBitmap()),
        drawn =>
        {
            using SKBitmap icon = drawn.Finished();
            window.SetIcon(icon.GetPixelSpan(), IconSide);
        });
}
