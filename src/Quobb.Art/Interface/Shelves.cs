/*
 * Lays pictures out in rows in a texture of fixed width whose height grows to fit, then copies
 * them in. Pack first settles every place, because the height must be known before the sheet is
 * allocated, and then Stamp copies each picture and returns its region. Regions come back in the
 * order of the input, not of the packing.
 */
namespace Quobb.Art;

/// <summary>Packs pictures into one texture, tallest first and row by row.</summary>
public static class Shelves
{
    /// <returns>The texture, and where each picture lies in it from 0 to 1.</returns>
    public static (Texture Texture, Rect[] Regions) Pack(
        string name,
        IReadOnlyList<Texture> pictures,
        int width,
        int gap
    )
    {
        var places = new (int X, int Y)[pictures.Count];
        var (x, y, height) = (gap, gap, gap);
        // With width 100 and gap 1, a picture of 60 by 30 goes to (1, 1) and leaves x at 62 and
        // height at 32. One of 50 by 20 would then need 113, so it starts a row at (1, 32). A
        // picture may be at most width minus two gaps wide.
        foreach (var (index, picture) in pictures.Index().OrderByDescending(pair => pair.Item.Height))
        {
            (x, y) = x + picture.Width + gap > width ? (gap, height) : (x, y);
            places[index] = (x, y);
            (x, height) = (x + picture.Width + gap, Math.Max(height, y + picture.Height + gap));
        }

        // The list must not be empty, and all pictures must share the first one's channel count,
        // since Stamp copies raw bytes.
        var channels = pictures[0].Channels;
        var sheet = new Texture
        {
            Name = name,
            Width = width,
            Height = height,
            Channels = channels,
            Pixels = new byte[width * height * channels],
            HasMipmaps = channels > 1,
        };
        return (sheet, [.. pictures.Zip(places, (picture, place) => Stamp(picture, sheet, place.X, place.Y))]);
    }

    private static Rect Stamp(Texture picture, Texture sheet, int x, int y)
    {
        var rowBytes = picture.Width * picture.Channels;
        for (var row = 0; row < picture.Height; row++)
        {
            Array.Copy(
                picture.Pixels,
                row * rowBytes,
                sheet.Pixels,
                (((y + row) * sheet.Width) + x) * sheet.Channels,
                rowBytes
            );
        }

        var corner = new Vector2(x, y);
        return Rect.FromCorners(corner / sheet.Size, (corner + picture.Size) / sheet.Size);
    }
}
