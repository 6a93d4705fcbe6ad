/*
 * Draws each character of two Inter faces as a signed distance field and packs the fields into one
 * single-channel texture per face. Make measures the characters and gets their outlines from Skia,
 * FieldOf turns each outline into a picture and a box, and Shelves.Pack places the pictures.
 * Boxes, advances and cap height are all divided by the type size, so a text of any size can scale
 * them. Characters, fields and regions are matched by index alone and must stay in one order.
 */
using SkiaSharp;

namespace Quobb.Art;

/// <summary>Inter as distance fields, for Latin, Greek and Cyrillic.</summary>
public static class Fonts
{
    private const int Oversampling = 2;

    /// <summary>How much letters are thickened, as a share of the size, to hold their own inside an outline.</summary>
    private const float Growth = 0.009f;
    private const float Tracking = 0.014f;

    /// <summary>How far the field reaches on each side of an edge, as a share of the size.</summary>
    private const float Reach = 0.1875f;

    /// <summary>
    /// Both ends are included. The ranges must not overlap, since a character listed twice would
    /// make ToDictionary throw in Make; one that the face lacks is left out.
    /// </summary>
    private static readonly (char First, char Last)[] Ranges =
    [
        (' ', '~'),
        ('\u00A0', '\u017F'),
        ('Ά', 'ώ'),
        ('Ѐ', 'џ'),
        ('Ґ', 'ґ'),
        ('–', '—'),
        ('‘', '„'),
        ('•', '•'),
        ('…', '…'),
        ('€', '€'),
        ('←', '↓'),
        ('−', '−'),
        ('∞', '∞'),
    ];

    /// <summary>For titles, figures and buttons, which can be very large.</summary>
    public static Font Bold => Made.Cached("Font_Bold_EFIGS", () => Make("Font_Bold_EFIGS", Typefaces.Bold, 64));

    /// <summary>For running text.</summary>
    public static Font Regular =>
        Made.Cached("Font_Regular_EFIGS", () => Make("Font_Regular_EFIGS", Typefaces.Medium, 48));

    private static Font Make(string name, SKTypeface face, int size)
    {
        using var font = new SKFont(face, size * Oversampling)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var characters = Ranges
            .SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Where(font.ContainsGlyph)
            .Select(code =>
                (
                    Character: (char)code,
                    Path: font.GetGlyphPath(font.GetGlyph(code)),
                    Advance: font.MeasureText($"{(char)code}")
                )
            )
            .ToList();
        // AsOrdered keeps field i with character i, which the glyphs below rely on. The font
        // itself is used only in the sequential step above.
        var fields = characters.AsParallel().AsOrdered().Select(each => FieldOf(each.Path, size)).ToList();
        var (texture, regions) = Shelves.Pack(name, [.. fields.Select(field => field.Picture)], 2048, gap: 1);
        var glyphs = characters.Select(
            (each, i) =>
                KeyValuePair.Create(
                    each.Character,
                    new Glyph(fields[i].Box, regions[i], (each.Advance / font.Size) + Tracking)
                )
        );
        return new Font
        {
            Name = name,
            Texture = texture,
            Glyphs = glyphs.ToDictionary(),
            Range = 2f * Reach,
            CapHeight = font.Metrics.CapHeight / font.Size,
        };
    }

    private static (Texture Picture, Rect Box) FieldOf(SKPath? outline, int size)
    {
        // A space has no outline but still needs its advance, so it gets one blank pixel and an
        // empty box.
        if (outline is null or { IsEmpty: true })
        {
            return (
                new Texture
                {
                    Width = 1,
                    Height = 1,
                    Channels = 1,
                    Pixels = [0],
                },
                default
            );
        }

        // In oversampled pixels: at size 64 it is 0.1875 * 64 * 2 = 24, which is 12 pixels of the
        // finished field.
        var margin = Reach * size * Oversampling;
        var area = SKRect.Inflate(outline.TightBounds, margin, margin);
        var (width, height) = (
            (int)MathF.Ceiling(area.Width / Oversampling),
            (int)MathF.Ceiling(area.Height / Oversampling)
        );
        var distances = DistanceField.Signed(
            Cover(outline, area.Location, width * Oversampling, height * Oversampling),
            width * Oversampling
        );
        var pixels = new byte[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Finds the 2 by 2 block of samples behind pixel i. With width 10, pixel 23 is row 2,
            // column 3; its block starts at 2 * 10 * 4 + 3 * 2 = 86, which is row 4, column 6 of
            // rows 20 wide.
            var (top, below) = ((i / width * width * 4) + (i % width * 2), width * 2);
            var distance =
                (distances[top] + distances[top + 1] + distances[top + below] + distances[top + below + 1]) / 4f;
            // An edge lands at 0.5 plus 0.009 / 0.375 = 0.024, so about 134 of 255; a whole margin
            // to either side reaches the ends of the range.
            pixels[i] = (byte)
                MathF.Round(255f * Maths.Clamp01(0.5f + (distance / (2f * margin)) + (Growth / (2f * Reach))));
        }

        // Skia counts y downwards and the box upwards. The rounded-up width and height are used,
        // so that the box covers exactly the pixels made.
        var (left, bottom) = (area.Left / Oversampling, (-area.Top / Oversampling) - height);
        var box = Rect.FromCorners(new Vector2(left, bottom) / size, new Vector2(left + width, bottom + height) / size);
        return (
            new Texture
            {
                Width = width,
                Height = height,
                Channels = 1,
                Pixels = pixels,
            },
            box
        );
    }

    private static byte[] Cover(SKPath outline, SKPoint corner, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-corner.X, -corner.Y);
        canvas.DrawPath(outline, paint);
        return bitmap.Bytes;
    }
}
