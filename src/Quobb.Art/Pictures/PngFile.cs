/*
 * Copies a picture's four-byte pixels into an image, encodes that in Skia's default format, PNG,
 * and writes it over any file at the path.
 */
using SkiaSharp;

namespace Quobb.Art;

/// <summary>Saves a picture for people to look at.</summary>
public static class PngFile
{
    public static void Save(string path, Texture picture)
    {
        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
        using var encoded = image.Encode();
        File.WriteAllBytes(path, encoded.ToArray());
    }
}
