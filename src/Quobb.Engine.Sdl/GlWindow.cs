using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quobb.Engine.Sdl;

/// <summary>A resizable window with an OpenGL 3.3 context.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    private readonly SDL_GLContextState* _context;
    private bool? _waitsForScreen;

    /// <exception cref="HostException">There is no screen, or no OpenGL 3.3.</exception>
    public GlWindow(string title, int width, int height)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a screen SDL falls back to drawing for nobody, which only one who asks for it by name wants.
        var isChosen = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is { Length: > 0 };
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new HostException($"There is no screen to open a window on ({SDL_GetError()}).");
        }

        if (!isChosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new HostException("There is no screen to open a window on (only one that draws for nobody).");
        }

        AskForOpenGl33();
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // A window larger than its screen would open with part of it out of reach.
        var room = RoomOn(SDL_GetPrimaryDisplay());
        Handle = SDL_CreateWindow(title, Fit(width, MinWidth, room.w), Fit(height, MinHeight, room.h), flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            var reason = SDL_GetError();
            SDL_DestroyWindow(Handle);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new HostException($"OpenGL 3.3 is needed, and this machine does not offer it ({reason}).");
        }

        SDL_SetWindowMinimumSize(Handle, MinWidth, MinHeight);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>Shows what has been drawn.</summary>
    public void Present(bool waitForScreen)
    {
        if (_waitsForScreen != waitForScreen)
        {
            _waitsForScreen = waitForScreen;
            SDL_GL_SetSwapInterval(waitForScreen ? 1 : 0);
        }

        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal List<DisplayMode> ListModes()
    {
        using var offered = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(Handle));
        var modes = new List<DisplayMode> { Desktop() };
        for (var i = 0; i < (offered?.Count ?? 0); i++)
        {
            modes.Add(ModeOf(offered![i]));
        }

        // A window can have these sizes even on a screen that lists only its own.
        (int Width, int Height)[] usual = [(1024, 768), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];
        var desktop = modes[0];
        modes.AddRange(
            usual
                .Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height)
                .Select(size => desktop with { Width = size.Width, Height = size.Height })
        );
        return
        [
            .. modes
                .Where(mode => mode.Width >= MinWidth)
                .Distinct()
                .OrderBy(mode => (mode.Width, mode.Height, mode.RefreshRate)),
        ];
    }

    internal void Change(DisplayMode mode, WindowMode windowMode)
    {
        var desktop = Desktop();
        var (width, height) = (
            Maths.Clamp(mode.Width, MinWidth, desktop.Width),
            Maths.Clamp(mode.Height, MinHeight, desktop.Height)
        );
        SDL_DisplayMode nearest;
        var isExclusive =
            windowMode == WindowMode.Exclusive
            && SDL_GetClosestFullscreenDisplayMode(
                SDL_GetDisplayForWindow(Handle),
                width,
                height,
                mode.RefreshRate,
                false,
                &nearest
            );
        SDL_SetWindowFullscreenMode(Handle, isExclusive ? &nearest : null);
        SDL_SetWindowFullscreen(Handle, windowMode is WindowMode.Exclusive or WindowMode.FullScreenWindow);
        if (windowMode == WindowMode.Maximized)
        {
            SDL_MaximizeWindow(Handle);
        }
        else if (windowMode == WindowMode.Windowed)
        {
            var density = SDL_GetWindowPixelDensity(Handle);
            SDL_RestoreWindow(Handle);
            Place((int)(width / density), (int)(height / density));
        }

        SDL_SyncWindow(Handle);
    }

    /// <summary>The part of a screen that a window may take, in the units of a window's size.</summary>
    private static SDL_Rect RoomOn(SDL_DisplayID display)
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) ? room : new SDL_Rect { w = int.MaxValue, h = int.MaxValue };
    }

    /// <summary>A side as near the one wanted as the room allows, and never below the least the game can lay out.</summary>
    private static int Fit(int wanted, int least, int room) => Math.Max(Math.Min(wanted, room), least);

    /// <summary>
    /// Gives the window a new size within its screen's room, and centres it there where the new size would take part of
    /// it off the screen; a window that fits stays where the player put it.
    /// </summary>
    private void Place(int width, int height)
    {
        var display = SDL_GetDisplayForWindow(Handle);
        var room = RoomOn(display);
        (width, height) = (Fit(width, MinWidth, room.w), Fit(height, MinHeight, room.h));
        int x,
            y;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_SetWindowSize(Handle, width, height);
        var isOutside = x < room.x || y < room.y || x + width > room.x + room.w || y + height > room.y + room.h;
        if (isOutside)
        {
            var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(display);
            SDL_SetWindowPosition(Handle, centred, centred);
        }
    }

    private static void AskForOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
    }

    private static DisplayMode ModeOf(SDL_DisplayMode mode) =>
        new(
            (int)(mode.w * mode.pixel_density),
            (int)(mode.h * mode.pixel_density),
            mode.refresh_rate > 0f ? (int)MathF.Round(mode.refresh_rate) : 60
        );

    private DisplayMode Desktop()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
        return mode is null ? new DisplayMode((int)PixelSize.X, (int)PixelSize.Y, 60) : ModeOf(*mode);
    }
}
