/*
 * Models the game's name, its initial alone, and single capitals for another word. The rounded
 * letters are built from Bowl, a closed ring, and Pen, a tube along a path with a ball on each
 * end; Capital instead joins straight rods through the points from LinesOf. All letters share one
 * stroke radius and take their colour from ColorAt by height. The public methods mirror the
 * sculptor first, so the letter helpers can treat +X as the reading direction.
 */
namespace Quobb.Art;

/// <summary>The game's name in fat golden letters, with a crab looking out over the Q.</summary>
public static class Logo
{
    /// <summary>
    /// A radius, so strokes are 0.46 thick. A bowl of radius 0.42 has a hole of 0.19 and an outer
    /// edge of 0.65.
    /// </summary>
    private const float Stroke = 0.23f;

    private static readonly Paint Enamel = (0xFFE858, 0xFF9C1C);

    public static void Model(Sculptor logo)
    {
        // Seen from the front, +X runs to the left.
        var line = logo.Mirrored.With(Finish.Glossy with { Glow = 0.45f });
        // The X values are letter centres set by hand, so widening a letter means moving those
        // after it. Each letter leans about its own centre, as the turn follows the move.
        CapitalQ(line.At(0f, 0.22f, 0.3f).Turned(z: 6f));
        SmallU(line.At(1.56f, -0.06f, 0f).Turned(z: -4f));
        Bowl(line.At(2.88f, 0.04f, 0.2f), 0.42f);
        SmallB(line.At(4.24f, -0.04f, 0f).Turned(z: -4f));
        SmallB(line.At(5.6f, 0.06f, 0.2f).Turned(z: 5f));
    }

    public static void Initial(Sculptor letter) => CapitalQ(letter.Mirrored.With(Finish.Glossy));

    /// <summary>One of the letters that spell the giant's word.</summary>
    public static void Capital(Sculptor letter, char character)
    {
        var pen = letter.Mirrored.With(Finish.Glossy with { Glow = 0.45f });
        foreach (var line in LinesOf(character))
        {
            // Pairs each point with the next, so the five points of M give four rods.
            foreach (var (from, to) in line.Zip(line.Skip(1)))
            {
                pen.WithSides(8)
                    .Rod(
                        from.WithZ(0f),
                        to.WithZ(0f),
                        Stroke,
                        new Paint(ColorAt(from.WithZ(0f)), ColorAt(to.WithZ(0f)))
                    );
            }

            // A ball on each point fills the notch where two rods meet at an angle and rounds the
            // free ends.
            Array.ForEach(line, joint => pen.At(joint.WithZ(0f)).WithSides(8).Ball(Stroke, ColorAt(joint.WithZ(0f))));
        }
    }

    /// <summary>
    /// Each inner array is one unbroken stroke, so E and A need a second one for the bar. Only
    /// these four capitals are known; others, small letters included, throw.
    /// </summary>
    private static Vector2[][] LinesOf(char character) =>
        character switch
        {
            'M' =>
            [
                [new(-0.7f, -0.75f), new(-0.6f, 0.75f), new(0f, -0.25f), new(0.6f, 0.75f), new(0.7f, -0.75f)],
            ],
            'E' =>
            [
                [new(0.5f, 0.75f), new(-0.45f, 0.75f), new(-0.45f, -0.75f), new(0.5f, -0.75f)],
                [new(-0.45f, 0f), new(0.3f, 0f)],
            ],
            'G' =>
            [
                [
                    .. Enumerable.Range(0, 10).Select(i => Outlines.Direction(55f + (i * 33f)) * 0.74f),
                    new(0.15f, -0.1f),
                ],
            ],
            'A' =>
            [
                [new(-0.68f, -0.75f), new(0f, 0.78f), new(0.68f, -0.75f)],
                [new(-0.45f, -0.38f), new(0.45f, -0.38f)],
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(character)),
        };

    private static void CapitalQ(Sculptor letter)
    {
        Bowl(letter, 0.64f);
        Stem(letter, new(0.2f, -0.34f, 0.25f), new(0.72f, -0.88f, 0.25f));
        var look = CrabLooks.Ember;
        foreach (var (index, side) in letter.BothSides.Index())
        {
            // The stalk's foot lies 0.73 from the centre, inside the ring's 0.41 to 0.87, so no
            // gap shows.
            side.Rod(new(0.22f, 0.7f, -0.2f), new(0.32f, 1.1f, -0.2f), 0.1f, look.Shell.From);
            var eye = side.At(0.33f, 1.24f, -0.1f).Scaled(0.82f);
            CrabModel.Eyeball(eye);
            CrabModel.Pupil(eye, look.Pupils, index == 0 ? -1f : 1f);
            CrabModel.Lid(eye, look);
        }
    }

    private static void SmallU(Sculptor letter) =>
        Pen(
            letter,
            t =>
            {
                // Stays 0 up to t = 0.25 and 1 from 0.75, so the half circle fills the middle and
                // the ends are straight. The path runs from (-0.37, 0.42) through (0, -0.4) to
                // (0.37, 0.42).
                var around = Maths.Clamp((t * 2f) - 0.5f, 0f, 1f);
                var rise = MathF.Max(MathF.Abs(t - 0.5f) - 0.25f, 0f) * 1.8f;
                return ((Outlines.Direction(180f + (around * 180f)) * 0.37f) + new Vector2(0f, rise - 0.03f)).WithZ(0f);
            }
        );

    private static void SmallB(Sculptor letter)
    {
        Bowl(letter, 0.42f);
        Stem(letter, new(-0.44f, -0.42f, 0.04f), new(-0.44f, 1.05f, 0.04f));
    }

    private static void Bowl(Sculptor letter, float radius) =>
        letter.Surface(
            48,
            17,
            (side, ring) =>
            {
                // The remainder puts ring 16 exactly on ring 0 and closes the tube. Counts and
                // angles go together: 16 * 22.5 and 48 * 7.5 are both 360.
                var section = Outlines.Direction(ring % 16 * 22.5f) * Stroke;
                var point = (Outlines.Direction(side * 7.5f) * (radius + section.X)).WithZ(section.Y);
                return (point, ColorAt(point));
            }
        );

    private static void Stem(Sculptor letter, Vector3 from, Vector3 to) => Pen(letter, t => Vector3.Lerp(from, to, t));

    private static void Pen(Sculptor letter, Func<float, Vector3> path)
    {
        // Path and colour use the same smoothed t, so each colour belongs to the height where it
        // is laid.
        letter.Tube(24, t => path(Maths.Smooth(t)), _ => Stroke, t => ColorAt(path(Maths.Smooth(t))));
        foreach (var end in new[] { path(0f), path(1f) })
        {
            letter.At(end).WithSides(15).Ball(Stroke * 1.01f, ColorAt(end));
        }
    }

    /// <summary>
    /// Takes the letter's own coordinates, so a raised or tilted letter keeps its shading. Height
    /// 0.625 gives 0, 0 gives 0.5 and -0.625 gives 1.
    /// </summary>
    private static Color ColorAt(Vector3 point) => Enamel.At(0.5f - (point.Y * 0.8f));
}
