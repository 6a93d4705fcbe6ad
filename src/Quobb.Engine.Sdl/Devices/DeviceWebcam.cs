/*
 * Delivers the frames of one SDL camera as the pixels of a texture. Find picks a camera by its id
 * without opening it; Open then asks SDL for the device, Refresh copies a new frame into Picture,
 * and Close gives the device back. These three share the _camera pointer, and while it is null
 * Refresh and Close do nothing.
 */
using SDL;
using static SDL.SDL3;

namespace Quobb.Engine.Sdl;

/// <summary>One of the machine's cameras.</summary>
internal sealed unsafe class DeviceWebcam(SDL_CameraID id) : Webcam
{
    /// <summary>R, G, B and A in memory, on a little-endian machine.</summary>
    private const SDL_PixelFormat Layout = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    private SDL_Camera* _camera;

    public static DeviceWebcam? Find(bool mustFacePlayer)
    {
        // Without camera support the list is null, and a comparison with a null count is false, so
        // the loop is skipped and the result is null.
        using var cameras = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA) ? SDL_GetCameras() : null;
        for (var i = 0; i < cameras?.Count; i++)
        {
            var position = SDL_GetCameraPosition(cameras[i]);
            if (!mustFacePlayer || position == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING)
            {
                return new DeviceWebcam(cameras[i]);
            }
        }

        return null;
    }

    public override void Refresh()
    {
        // SDL gives null when no new frame is ready, and the last picture then stays as it is.
        var frame = _camera is null ? null : SDL_AcquireCameraFrame(_camera, null);
        if (frame is null)
        {
            return;
        }

        var (width, height) = (frame->w, frame->h);
        if (Picture is null || Picture.Width != width || Picture.Height != height)
        {
            Picture = new Texture
            {
                Width = width,
                Height = height,
                Pixels = new byte[width * height * 4],
            };
        }

        fixed (byte* pixels = Picture.Pixels)
        {
            // The frame's rows may end in padding, which its pitch covers. The texture's rows have
            // none: 640 pixels take 2560 bytes.
            SDL_ConvertPixels(
                width,
                height,
                frame->format,
                frame->pixels,
                frame->pitch,
                Layout,
                (nint)pixels,
                width * 4
            );
        }

        Picture.MarkChanged();
        // The frame is SDL's own and must go back after the copy, or the camera runs out of frames
        // to fill.
        SDL_ReleaseCameraFrame(_camera, frame);
    }

    protected override bool Open(int width, int height, int framesPerSecond)
    {
        var format = new SDL_CameraSpec
        {
            format = Layout,
            colorspace = SDL_Colorspace.SDL_COLORSPACE_SRGB,
            width = width,
            height = height,
            framerate_numerator = framesPerSecond,
            framerate_denominator = 1,
        };
        _camera = SDL_OpenCamera(id, &format);
        if (_camera is null)
        {
            Log.Warning($"The camera did not open: {SDL_GetError()}");
        }

        return _camera is not null;
    }

    protected override void Close()
    {
        if (_camera is not null)
        {
            SDL_CloseCamera(_camera);
            _camera = null;
        }
    }
}
