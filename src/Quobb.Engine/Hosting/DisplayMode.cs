namespace Quobb.Engine;

/// <summary>A size in pixels and a refresh rate in hertz.</summary>
public readonly record struct DisplayMode(int Width, int Height, int RefreshRate);

/// <summary>How the window sits on the screen. The numbers are stored in players' settings.</summary>
public enum WindowMode
{
    Exclusive = 0,
    FullScreenWindow = 1,
    Maximized = 2,
    Windowed = 3,
}
