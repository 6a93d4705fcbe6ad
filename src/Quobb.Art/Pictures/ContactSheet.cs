/*
 * Draws a list of pictures into one grid, row by row from the top left, and writes it out as a
 * single encoded image.
 */
using SkiaSharp;

namespace Quobb.Art;

/// <summary>Lays pictures out on sand, for looking at many at once.</summary>
public static class ContactSheet
{
    private const int Gap = 8;

    public static void Save(string path, int columns, IReadOnlyList<Texture> pictures)
    {
        // The largest picture sets the size of every cell, and smaller ones sit at their cell's
        // top left. An empty list makes Max throw.
        var cellWidth = pictures.Max(picture => picture.Width) + Gap;
        var cellHeight = pictures.Max(picture => picture.Height) + Gap;
        // Rounds up: 10 pictures in 4 columns give 13 / 4 = 3 rows. There must be at least one
        // column.
        var rows = (pictures.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo((columns * cellWidth) + Gap, (rows * cellHeight) + Gap));
        surface.Canvas.Clear(new SKColor(0xFFF2D9A1));
        foreach (var (index, picture) in pictures.Index())
        {
            var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
            surface.Canvas.DrawImage(
                image,
                Gap + (index % columns * cellWidth),
                Gap + (index / columns * cellHeight),
                SKSamplingOptions.Default
            );
        }

        using var snapshot = surface.Snapshot();
        using var encoded = snapshot.Encode();
        File.WriteAllBytes(path, encoded.ToArray());
    }
}
