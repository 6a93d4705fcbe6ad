using Quobb.Engine.Sdl;
using Silk.NET.OpenGL;

namespace Quobb.BareWindow;

/// <summary>The yardstick: the least that a program with the game's window can do.</summary>
public static class BareProgram
{
    /// <summary>Shows one frame, says so, and stays until its input closes, so that its launch and memory can be measured.</summary>
    public static void Main()
    {
        using var window = new GlWindow("Bare window", 1280, 720);
        DrawFrame(window);
        Console.WriteLine("First frame");
        Console.In.ReadToEnd();
    }

    public static void DrawFrame(GlWindow window)
    {
        window.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        window.Present(waitForScreen: false);
        window.Gl.Finish();
    }
}
