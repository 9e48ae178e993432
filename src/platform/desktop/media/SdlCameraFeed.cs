/*
 * Lists the cameras that SDL finds and copies pictures from one of them into a texture.
 * FindDevices opens no camera: each entry carries a function that opens it for a wanted height.
 * Update then takes at most one frame per call, and Dispose closes the camera.
 */
using Farwind.Platform.Graphics;
using Farwind.Platform.Video;
using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>Pictures from a real camera.</summary>
internal sealed unsafe class SdlCameraFeed : ICameraFeed
{
    private readonly SDL_Camera* _camera;
    private byte[] _pixels = [];

    private SdlCameraFeed(SDL_CameraID id, int height)
    {
        // SDL would stretch the picture to any other size, so the device's own format nearest in height is taken.
        using SDLPointerArray<SDL_CameraSpec>? formats = SDL_GetCameraSupportedFormats(id);
        SDL_CameraSpec wanted = default;
        for (int i = 0; i < formats?.Count; i++)
        {
            // The first format is taken unconditionally, as the empty start value has height 0 and
            // could win: for 240 it is nearer than 720. On a tie the earlier format stays.
            wanted = i == 0 || Math.Abs(formats[i].height - height) < Math.Abs(wanted.height - height) ? formats[i] : wanted;
        }

        wanted.format = SDL_PIXELFORMAT_RGBA32;
        wanted.colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB;
        // With no format listed the height is still 0, and null lets SDL choose.
        _camera = SDL_OpenCamera(id, wanted.height > 0 ? &wanted : null);
        if (_camera is null)
        {
            throw new InvalidDataException(SDL_GetError());
        }
    }

    public static IReadOnlyList<CameraDevice> FindDevices()
    {
        var devices = new List<CameraDevice>();
        using SDLArray<SDL_CameraID>? ids = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA) ? SDL_GetCameras() : null;
        for (int i = 0; i < ids?.Count; i++)
        {
            SDL_CameraID id = ids[i];
            bool isFrontFacing = SDL_GetCameraPosition(id) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING;
            devices.Add(new CameraDevice(SDL_GetCameraName(id) ?? "Camera", isFrontFacing, (_, height) => new SdlCameraFeed(id, height)));
        }

        return devices;
    }

    public void Update(float seconds, Texture picture)
    {
        // Negative means refused. Zero means the user has not answered yet, and then no frame
        // arrives below.
        if ((int)SDL_GetCameraPermissionState(_camera) < 0)
        {
            throw new InvalidDataException("The system does not allow the app to use it.");
        }

        SDL_Surface* frame = SDL_AcquireCameraFrame(_camera, null);
        if (frame is null)
        {
            return;
        }

        SDL_Surface* rgba = SDL_ConvertSurface(frame, SDL_PIXELFORMAT_RGBA32);
        // The conversion made its own copy, so the frame goes back to SDL before anything can
        // throw.
        SDL_ReleaseCameraFrame(_camera, frame);
        if (rgba is null)
        {
            throw new InvalidDataException(SDL_GetError());
        }

        (int width, int height, int rowBytes) = (rgba->w, rgba->h, rgba->w * 4);
        // Reallocates only when the picture's size changes.
        Array.Resize(ref _pixels, rowBytes * height);
        for (int row = 0; row < height; row++)
        {
            // A surface's rows may be padded, so pitch can exceed width * 4; copying row by row
            // packs them tightly.
            new Span<byte>((byte*)rgba->pixels + row * rgba->pitch, rowBytes).CopyTo(_pixels.AsSpan(row * rowBytes));
        }

        SDL_DestroySurface(rgba);
        picture.ShowFrame(width, height, _pixels, topRowFirst: true);
    }

    public void Dispose() => SDL_CloseCamera(_camera);
}
