using Quobb.Art;
using Quobb.Engine.Sdl;

namespace Quobb.Testing;

/// <summary>Draws a client's last frame in a real window, and saves it.</summary>
internal static class Photographer
{
    /// <param name="path">The picture's file.</param>
    /// <param name="turn">Shared by all clients, because the window system takes one caller at a time.</param>
    public static void Save(string path, Lock turn) => PngFile.Save(path, Take(World.Current.Graphics.Picture, turn));

    private static Texture Take(DrawList frame, Lock turn)
    {
        lock (turn)
        {
            using var window = new WindowHost(
                "Quobb",
                (int)frame.ScreenSize.X,
                (int)frame.ScreenSize.Y,
                keepsPixels: true
            );
            return window.Photograph(frame);
        }
    }
}
