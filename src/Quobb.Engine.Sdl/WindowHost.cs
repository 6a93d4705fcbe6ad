using System.Diagnostics;
using static SDL.SDL3;

namespace Quobb.Engine.Sdl;

/// <summary>Hosts a world in a real window, with the machine's sound and input devices.</summary>
public sealed unsafe class WindowHost : Host, IDisposable
{
    /// <summary>Some of the game counts frames, so their rate is capped.</summary>
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / 60.0);

    /// <summary>Logged once, for what measures the launch.</summary>
    public const string FirstFrameShown = "The first frame is on the screen";

    private readonly GlRenderer _renderer;
    private readonly InputDevices _input;
    private readonly SoundDevice _sound;

    /// <param name="keepsPixels">
    /// Whether textures keep their pixels after they have been uploaded. Only a window that draws a world which another
    /// window draws too needs that; otherwise the driver's copy of an archive's big pictures is the only one.
    /// </param>
    /// <exception cref="HostException">There is no screen, or no OpenGL 3.3.</exception>
    public WindowHost(string title, int width, int height, bool keepsPixels = false)
    {
        // The window comes first: where there is no screen, the sound driver's complaints would bury the one line
        // that says so.
        Window = new GlWindow(title, width, height);
        _renderer = new GlRenderer(Window.Gl, keepsPixels);
        _input = new InputDevices(Window);
        _sound = new SoundDevice();
        ScreenSize = Window.PixelSize;
        Language = SystemLanguage;
        MemoryMegabytes = SDL_GetSystemRAM();
    }

    public GlWindow Window { get; }

    /// <summary>Whether the machine gave no sound device, so that nothing is heard.</summary>
    public bool IsSilent => _sound.IsSilent;

    /// <summary>While this is off, frames are run and not drawn.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>Of the last frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    public override IReadOnlyList<DisplayMode> DisplayModes => Window.ListModes();

    public override int MaxAntialiasing => Math.Min(_renderer.MaxSamples, 8);

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool IsTyping
    {
        get => SDL_TextInputActive(Window.Handle);
        set => _ = value ? SDL_StartTextInput(Window.Handle) : SDL_StopTextInput(Window.Handle);
    }

    /// <summary>Runs frames until the player closes the window or the game asks to quit.</summary>
    public void Run(World world)
    {
        var watch = Stopwatch.StartNew();
        var due = TimeSpan.Zero;
        while (!world.IsQuitRequested)
        {
            TakeEvents(world);
            world.RunFrame();
            if (due == TimeSpan.Zero)
            {
                Log.Info(FirstFrameShown);
            }

            // A late frame is not made up for by hurrying the next ones.
            due = due + FrameLength < watch.Elapsed ? watch.Elapsed : due + FrameLength;
            SDL_DelayPrecise((ulong)Math.Max((due - watch.Elapsed).TotalNanoseconds, 0));
        }
    }

    /// <summary>Gives the world what has happened to the window and the devices.</summary>
    public void TakeEvents(World world)
    {
        _input.Pump(world);
        ScreenSize = Window.PixelSize;
    }

    public override void SetDisplay(DisplayMode mode, WindowMode windowMode)
    {
        Window.Change(mode, windowMode);
        (ScreenSize, WindowMode) = (Window.PixelSize, windowMode);
    }

    public override Webcam? FindWebcam(bool mustFacePlayer) => DeviceWebcam.Find(mustFacePlayer);

    public override void Draw(DrawList picture)
    {
        if (Draws)
        {
            _renderer.Draw(picture);
            Window.Present(picture.Settings.VerticalSync);
        }
    }

    /// <summary>Draws a frame's list, such as <see cref="Graphics.Picture"/>, and reads it back.</summary>
    public Texture Photograph(DrawList picture)
    {
        _renderer.Draw(picture);
        return _renderer.ReadPicture((int)picture.ScreenSize.X, (int)picture.ScreenSize.Y);
    }

    public override void Play(ReadOnlySpan<Voice> voices) => _sound.Play(voices);

    public void Dispose()
    {
        _sound.Dispose();
        _input.Dispose();
        _renderer.Dispose();
        Window.Dispose();
    }

    protected override bool Launch(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
        {
            return true;
        }

        Log.Warning($"The system could not open an address: {SDL_GetError()}");
        return false;
    }
}
