namespace Quobb.Art;

// Shapes that follow a path.
public readonly partial record struct Sculptor
{
    /// <summary>A tube with rounded ends. Its path, radius and colour are given for 0 to 1.</summary>
    public void Tube(int steps, Func<float, Vector3> path, Func<float, float> radius, Func<float, Color> color)
    {
        const float capHeight = 0.6f;
        var count = steps == 1 ? 1 : Detailed(steps, 2);
        var sides = Detailed(Sides, 3);
        var frames = Frames(count, path);
        Surface(
            sides,
            count + 3,
            (side, ring) =>
            {
                var step = Math.Clamp(ring - 1, 0, count);
                var t = (float)step / count;
                var (point, ahead, across) = frames[step];
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var isCap = step != ring - 1;
                var outwards = isCap
                    ? ahead * (step == 0 ? -capHeight : capHeight)
                    : (across * cos) + (Vector3.Cross(ahead, across) * sin);
                return (point + (outwards * radius(t)), color(t));
            }
        );
    }

    public void Rod(Vector3 from, Vector3 to, float radius, Paint paint) => Rod(from, to, radius, radius, paint);

    public void Rod(Vector3 from, Vector3 to, float rootRadius, float tipRadius, Paint paint) =>
        Tube(1, t => Vector3.Lerp(from, to, t), t => Maths.Lerp(rootRadius, tipRadius, t), paint.At);

    /// <summary>A tapering limb that bends towards a middle point. Its second colour gathers at the tip.</summary>
    public void Horn(
        Vector3 from,
        Vector3 bend,
        Vector3 to,
        float rootRadius,
        float tipRadius,
        Paint paint,
        int steps = 4
    ) =>
        Tube(
            steps,
            t => Vector3.Lerp(Vector3.Lerp(from, bend, t), Vector3.Lerp(bend, to, t), t),
            t => Maths.Lerp(rootRadius, tipRadius, t * (0.35f + (0.65f * t))),
            t => paint.At(t * t)
        );

    /// <summary>A piece of a circle in the X-Y plane, between two angles counted from +X towards +Y.</summary>
    public void Arc(float radius, float fromDegrees, float toDegrees, float thickness, Paint paint) =>
        Tube(
            Math.Max(3, (int)(MathF.Abs(toDegrees - fromDegrees) / 28f)),
            t => (Outlines.Direction(Maths.Lerp(fromDegrees, toDegrees, t)) * radius).WithZ(0f),
            _ => thickness,
            paint.At
        );

    // Carrying one sideways axis along the path keeps the tube from twisting.
    private static (Vector3 Point, Vector3 Ahead, Vector3 Across)[] Frames(int count, Func<float, Vector3> path)
    {
        var points = Enumerable.Range(0, count + 1).Select(step => path((float)step / count)).ToArray();
        var frames = new (Vector3, Vector3, Vector3)[count + 1];
        var across = MathF.Abs((points[1] - points[0]).Normalized().Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        for (var step = 0; step <= count; step++)
        {
            var ahead = (points[Math.Min(step + 1, count)] - points[Math.Max(step - 1, 0)]).Normalized();
            across = (across - (ahead * Vector3.Dot(across, ahead))).Normalized();
            frames[step] = (points[step], ahead, across);
        }

        return frames;
    }
}
