/*
 * Draws map markers into a square sheet of 256 pixels, each in the cell its number names. Draw
 * places a marker with the same RegionOf that gives a cell's place from 0 to 1, so drawing and
 * lookup agree.
 */
using SkiaSharp;

namespace Quobb.Art;

/// <summary>Gathers the markers of the map into eight rows of eight cells.</summary>
public static class MapIconSheet
{
    private const int Across = 8;
    private const float CellSize = 32f;

    /// <summary>
    /// Cells run from 0 to 63, row by row. Cell 10 is column 2 of row 1, so its corner is (0.25,
    /// 0.125), or (64, 32) in pixels.
    /// </summary>
    public static Rect RegionOf(int cell) =>
        new(cell % Across / (float)Across, cell / Across / (float)Across, 1f / Across, 1f / Across);

    /// <param name="cells">Each has a dot of a colour, or a picture, or the picture on the dot.</param>
    public static Texture Draw(IEnumerable<(int Cell, Color? Dot, Texture? Picture)> cells)
    {
        using var easel = new Easel(new Vector2(Across * CellSize), default);
        foreach (var (cell, dot, picture) in cells)
        {
            var corner = RegionOf(cell).Min * Across * CellSize;
            // Leaves 2 pixels free on each side, so neighbours stay 4 apart when the sheet is
            // filtered or shrunk.
            var area = SKRect.Create(corner.X + 2f, corner.Y + 2f, CellSize - 4f, CellSize - 4f);
            if (dot is { } color)
            {
                easel.Round(area, CellSize, Easel.Ink);
                easel.Round(
                    SKRect.Inflate(area, -3f, -3f),
                    CellSize,
                    new Shading(Color.Lerp(color, Color.White, 0.3f), color)
                );
            }

            if (picture is not null)
            {
                // The pixels are read as four bytes each with premultiplied alpha. The picture is
                // stretched to the square area, over the dot if there is one.
                using var image = SKImage.FromPixelCopy(
                    new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
                    picture.Pixels
                );
                easel.Canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }

        var sheet = easel.ToTexture();
        return new Texture
        {
            Name = "MapIcons",
            Width = sheet.Width,
            Height = sheet.Height,
            Pixels = sheet.Pixels,
            HasMipmaps = true,
        };
    }
}
