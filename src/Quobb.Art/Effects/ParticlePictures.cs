/*
 * Draws the particle pictures into one square texture and hands out a sprite for each. The number
 * of a Speck picks its cell, and Of and Draw both work from that number, so they must keep the
 * same layout. Draw visits each pixel, turns it into a point in its cell's picture and asks Paint
 * for shade and coverage. Paint builds its shapes from signed distances, negative inside, which
 * Inside turns into soft-edged coverage.
 */
using System.Buffers.Binary;

namespace Quobb.Art;

/// <summary>What a particle looks like.</summary>
public enum Speck
{
    Puff,
    Glow,
    Star,
    Twinkle,
    Halo,
    Bubble,
    Dot,
    Heart,
    Cross,
    Swirl,
    Bang,
    Chip,
    Feather,
    Chevron,
    Rays,
    /// <summary>
    /// Drawn by the default arm of Paint. It has number 15 and fills the last cell of the 4 by 4
    /// grid; a further value would land in a fifth row, which Draw does not make.
    /// </summary>
    Disc,
}

/// <summary>Every particle's picture, on one texture. They are white with warm shading, for the particle to colour.</summary>
public static class ParticlePictures
{
    private const int Columns = 4;
    private const int CellSize = 128;

    /// <summary>A picture spans -1 to 1; the rest of its cell is left clear, so that neighbours do not bleed.</summary>
    private const float CellReach = 1.1f;
    /// <summary>
    /// The width of one pixel in picture units: 2.2 / 128, or about 0.017.
    /// </summary>
    private const float Pixel = 2f * CellReach / CellSize;

    /// <summary>What shading takes from each channel. Plain grey would turn yellow into olive.</summary>
    private static readonly Vector4 Shadow = new(0.45f, 1.15f, 0.8f, 0f);

    public static Texture Atlas => Made.Cached(nameof(ParticlePictures), Draw);

    public static Sprite Of(Speck speck) =>
        Made.Once(
            $"Speck{speck}",
            () =>
            {
                // Bubble, number 5, gives column 1 and row 1, so its corner is (0.25, 0.25) and
                // its region ends at (0.5, 0.5).
                var corner = new Vector2((int)speck % Columns, (int)speck / Columns) / Columns;
                return new Sprite
                {
                    Name = $"Speck{speck}",
                    Texture = Atlas,
                    Region = Rect.FromCorners(corner, corner + new Vector2(1f / Columns)),
                };
            }
        );

    private static Texture Draw()
    {
        const int size = Columns * CellSize;
        var pixels = new byte[size * size * 4];
        for (var i = 0; i < size * size; i++)
        {
            var (x, y) = (i % size, i / size);
            // Samples the middle of the pixel and flips Y, because rows run down while pictures
            // run up. The top left pixel of a cell becomes about (-1.09, 1.09).
            var point =
                (new Vector2((x % CellSize) + 0.5f, CellSize - (y % CellSize) - 0.5f) * Pixel) - new Vector2(CellReach);
            var (shade, alpha) = Paint((Speck)((y / CellSize * Columns) + (x / CellSize)), point);
            // A shade of 1 stays white. At 0.68 the channels lose 0.32 of Shadow and become about
            // 0.86, 0.63 and 0.74. Shadow's last part is zero, so only the multiplication brings
            // in coverage.
            var color = Color.FromVector(Vector4.One - (Shadow * (1f - shade))) * alpha;
            BinaryPrimitives.WriteUInt32LittleEndian(pixels.AsSpan(i * 4), color.Pack());
        }

        return new Texture
        {
            Name = nameof(ParticlePictures),
            Width = size,
            Height = size,
            Pixels = pixels,
            HasMipmaps = true,
        };
    }

    private static (float Shade, float Alpha) Paint(Speck speck, Vector2 point)
    {
        // X comes before Y here, so the angle is zero straight up and grows towards +X. Fade is 1
        // at the centre and 0 from radius 1 outwards.
        var (radius, angle) = (point.Length(), MathF.Atan2(point.X, point.Y));
        var fade = Maths.Clamp01(1f - radius);
        // In these distances a minimum joins shapes, a maximum of coverages layers them, and a
        // negated distance keeps the outside. Subtracting a number grows a shape and rounds its
        // corners: the cross reaches 0.8 + 0.15 = 0.95.
        return speck switch
        {
            Speck.Puff => (1f - (0.13f * Inside(-Cloud(point + new Vector2(0.1f, -0.2f)))), Inside(Cloud(point))),
            Speck.Glow => (1f, Maths.Smooth(fade)),
            Speck.Star => Rimmed(Star(point, 5, 0.86f, 0.42f) - 0.12f),
            Speck.Twinkle => (1f, MathF.Max(Inside(Star(point, 4, 0.96f, 0.22f) - 0.03f), 0.6f * fade * fade)),
            Speck.Halo => (
                1f,
                Inside(radius - 1f) * MathF.Max(Inside(0.87f - radius), 0.45f * Maths.Fraction(0.5f, 0.9f, radius))
            ),
            Speck.Bubble => (
                1f,
                Inside(radius - 1f)
                    * MathF.Max(
                        Inside(MathF.Min(0.84f - radius, Circle(point, -0.33f, 0.36f, 0.2f))),
                        0.15f + (0.25f * radius)
                    )
            ),
            Speck.Dot => Rimmed(radius - 0.95f),
            Speck.Heart => Rimmed(Heart(point)),
            Speck.Cross => Rimmed(MathF.Min(Box(point, 0.8f, 0.18f), Box(point, 0.18f, 0.8f)) - 0.15f),
            Speck.Swirl => (1f, Swirl(radius, Maths.Wrap(angle / MathF.PI, 1f))),
            Speck.Bang => Rimmed(Star(point, 8, 0.97f, 0.5f) - 0.02f),
            Speck.Chip => Rimmed(Box(point, 0.7f, 0.35f) - 0.2f),
            Speck.Feather => Rimmed(Circle(Vector2.Abs(point), -1.1f, 0f, 1.48f)),
            Speck.Chevron => Rimmed(
                Segment(point with { X = MathF.Abs(point.X) }, new(0f, 0.4f), new(0.65f, -0.3f)) - 0.28f
            ),
            Speck.Rays => (
                1f,
                Maths.Clamp01(fade * 2f)
                    * Maths.Smooth(Maths.Clamp01(0.5f + (2f * MathF.Cos(9f * angle)) + (3f * MathF.Pow(fade, 4f))))
            ),
            _ => (1f, Inside(radius - 1f)),
        };
    }

    /// <summary>How much of a pixel is covered, at a distance from a shape's edge that is negative inside.</summary>
    private static float Inside(float distance) => Maths.Clamp01(0.5f - (distance / (1.5f * Pixel)));

    /// <summary>A darker rim keeps a shape readable against bright sand.</summary>
    private static (float Shade, float Alpha) Rimmed(float distance) =>
        (0.68f + (0.32f * Inside(distance + 0.12f)), Inside(distance));

    private static float Circle(Vector2 point, float x, float y, float radius) =>
        Vector2.Distance(point, new Vector2(x, y)) - radius;

    private static float Box(Vector2 point, float x, float y)
    {
        // Outside the box, the positive parts give the distance to the nearest edge or corner.
        // Inside, that length is zero and the larger negative part gives the depth.
        var beyond = Vector2.Abs(point) - new Vector2(x, y);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
    }

    /// <summary>
    /// The dot product over the squared length is how far along the line the point falls, as a
    /// fraction. The two ends must differ, or this divides by zero.
    /// </summary>
    private static float Segment(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Distance(
            point,
            Maths.Lerp(from, to, Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to))
        );

    /// <summary>
    /// Joins four circles. Puff samples it a second time, shifted up and to the left, and darkens
    /// what the shifted copy leaves uncovered.
    /// </summary>
    private static float Cloud(Vector2 point) =>
        MathF.Min(
            MathF.Min(Circle(point, -0.05f, 0.3f, 0.62f), Circle(point, 0.05f, -0.35f, 0.55f)),
            MathF.Min(Circle(point, -0.5f, -0.15f, 0.47f), Circle(point, 0.5f, -0.02f, 0.48f))
        );

    private static float Heart(Vector2 point)
    {
        // Folding X lets one tapered stroke make both halves. It runs from the bottom tip to a
        // lobe while its radius widens from 0.14 to 0.52.
        var half = point with { X = MathF.Abs(point.X) };
        var along = Maths.Clamp01(Vector2.Dot(half - new Vector2(0f, -0.75f), new Vector2(0.36f, 0.9f)) / 1.05f);
        return Vector2.Distance(half, Vector2.Lerp(new Vector2(0f, -0.75f), new Vector2(0.44f, 0.33f), along))
            - Maths.Lerp(0.14f, 0.52f, along);
    }

    private static float Star(Vector2 point, int points, float tipRadius, float waistRadius)
    {
        var sector = MathF.PI / points;
        // Folds the angle into one wedge between a tip and its neighbouring waist, 36 degrees wide
        // for five points, so a single edge stands for the whole outline.
        var (sin, cos) = MathF.SinCos(Maths.Bounce(MathF.Atan2(point.X, point.Y), sector));
        var folded = new Vector2(sin, cos) * point.Length();
        var (tip, waist) = (
            new Vector2(0f, tipRadius),
            new Vector2(MathF.Sin(sector), MathF.Cos(sector)) * waistRadius
        );
        // The cross product tells the side of the edge. At the centre it is negative, which makes
        // the inside negative as Inside expects.
        return Segment(folded, tip, waist) * MathF.Sign(Vector2.Cross(waist - tip, folded - tip));
    }

    /// <summary>An arc that thickens towards its head.</summary>
    private static float Swirl(float radius, float along)
    {
        // Thickness is zero at both ends and peaks at 0.36 where along is about 0.76, since 0.76
        // to the power 2.5 is about a half. Paint wraps along every half turn, which makes two
        // arms.
        var thickness = 0.36f * MathF.Sin(MathF.PI * MathF.Pow(along, 2.5f));
        return Inside(radius - 1f) * Inside(1f - thickness - radius) * Maths.Clamp01(along * 2f);
    }
}
