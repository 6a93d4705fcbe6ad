/*
 * Lists the corners of each shape once around, without repeating the first, because Plate joins
 * the last corner back to it. Round shapes sample a formula through Traced, mirrored ones complete
 * a half through Symmetric, and Star places its corners by Direction. Plate fans out from the
 * average of the corners, so adding or moving one also shifts that middle.
 */
namespace Quobb.Art;

/// <summary>Flat shapes for <see cref="Sculptor.Plate"/>, about one unit in radius.</summary>
public static class Outlines
{
    /// <summary>
    /// Starts in the notch at (0, 5/16); the even count puts corner 12 exactly on the lower tip, at
    /// (0, -17/16).
    /// </summary>
    public static Vector2[] Heart =>
        Traced(
            24,
            angle => new Vector2(
                MathF.Pow(MathF.Sin(angle), 3f),
                (
                    (13f * MathF.Cos(angle))
                    - (5f * MathF.Cos(2f * angle))
                    - (2f * MathF.Cos(3f * angle))
                    - MathF.Cos(4f * angle)
                ) / 16f
            )
        );

    /// <summary>
    /// The half-angle sine narrows the top to a point and leaves the bottom round.
    /// </summary>
    public static Vector2[] Drop =>
        Traced(14, angle => new Vector2(MathF.Sin(angle) * MathF.Sin(angle / 2f) * 0.8f, MathF.Cos(angle)));

    public static Vector2[] Crest =>
        Symmetric(
            new(0f, 1f),
            new(0.4f, 0.82f),
            new(0.82f, 0.8f),
            new(0.8f, -0.1f),
            new(0.5f, -0.68f),
            new(0f, -1.05f)
        );

    public static Vector2[] Arrow => Symmetric(new(0f, 1f), new(0.85f, 0f), new(0.36f, 0f), new(0.36f, -0.85f));

    /// <summary>
    /// Each corner is the negative of the one three places on, so their average stays at the
    /// origin.
    /// </summary>
    public static Vector2[] Bolt =>
        [
            new(-0.4f, 1.1f),
            new(0.65f, -0.18f),
            new(0.1f, -0.18f),
            new(0.4f, -1.1f),
            new(-0.65f, 0.18f),
            new(-0.1f, 0.18f),
        ];

    /// <summary>
    /// Tips at radius 1 alternate with inner corners at the waist, from straight up; five points
    /// give ten corners 36 degrees apart.
    /// </summary>
    public static Vector2[] Star(int points = 5, float waist = 0.5f) =>
        [
            .. Enumerable
                .Range(0, points * 2)
                .Select(i => Direction(90f + (180f * i / points)) * (i % 2 == 0 ? 1f : waist)),
        ];

    /// <summary>Completes one half of an outline, given from top to bottom, with its mirror image.</summary>
    public static Vector2[] Symmetric(params Vector2[] half) =>
        [
            .. half,
            .. Enumerable.Reverse(half).Where(point => point.X != 0f).Select(point => point with { X = -point.X }),
        ];

    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Maths.DegreesToRadians), MathF.Sin(degrees * Maths.DegreesToRadians));

    /// <summary>
    /// Stops one step short of a full turn, which would repeat the first corner.
    /// </summary>
    private static Vector2[] Traced(int count, Func<float, Vector2> pointAt) =>
        [.. Enumerable.Range(0, count).Select(i => pointAt(MathF.Tau * i / count))];
}
