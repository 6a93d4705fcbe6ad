namespace Quobb.Art;

// Shapes that lie around their centre or their Y axis.
public readonly partial record struct Sculptor
{
    public void Ball(float radius, Paint paint) => Egg(radius, radius, radius, paint);

    /// <summary>A ball with three radii. A roundness below 1 squares it off.</summary>
    public void Egg(float x, float y, float z, Paint paint, float roundness = 1f)
    {
        var radii = new Vector3(x, y, z);
        Globe(paint, (direction, _) => SignedPower(direction, roundness) * radii);
    }

    /// <summary>A ball whose points are pushed about, the same way for the same seed.</summary>
    public void Rock(float x, float y, float z, Paint paint, int seed = 0, float roughness = 0.16f)
    {
        var radii = new Vector3(x, y, z);
        Globe(paint, (direction, point) => (direction + (Scatter.InCube(seed, point) * roughness)) * radii);
    }

    /// <summary>A box with bevelled edges, given by its half sizes.</summary>
    public void Box(float x, float y, float z, Paint paint, float bevel = 0.04f)
    {
        var edge = MathF.Min(bevel, MathF.Min(x, MathF.Min(y, z)) * 0.6f);
        Vector2[] corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        float[] heights = [y, y, y - edge, edge - y, -y, -y];
        With(Finish with { Facet = 1f })
            .Surface(
                8,
                heights.Length,
                (side, ring) =>
                {
                    var isEnd = ring is 1 or 4;
                    var cut = side % 4 is 0 or 3 ? new Vector2(0f, edge) : new Vector2(edge, 0f);
                    var flat = corners[side / 2] * (new Vector2(x, z) - (isEnd ? new Vector2(edge) : cut));
                    flat *= ring is 0 or 5 ? 0f : 1f;
                    return (new Vector3(flat.X, heights[ring], flat.Y), paint.At(0.4f - (heights[ring] / y * 0.5f)));
                }
            );
    }

    /// <summary>A profile turned about Y. It should start and end on the axis, or where it began.</summary>
    public void Lathe(params (float Radius, float Height, Paint Paint)[] profile)
    {
        var sides = Detailed(Sides, 3);
        Surface(
            sides,
            profile.Length,
            (side, ring) =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var (radius, height, paint) = profile[ring];
                return (new Vector3(sin * radius, height, cos * radius), paint.From);
            }
        );
    }

    /// <summary>A cylinder or blunt cone with softened rims, standing on this place.</summary>
    public void Drum(float bottomRadius, float topRadius, float height, Paint paint)
    {
        var rim = MathF.Min(height * 0.3f, MathF.Max(bottomRadius, topRadius) * 0.1f);
        Lathe(
            (0f, 0f, paint.To),
            (bottomRadius - rim, 0f, paint.To),
            (bottomRadius, rim, paint.To),
            (topRadius, height - rim, paint.From),
            (MathF.Max(topRadius - rim, 0f), height, paint.From),
            (0f, height, paint.From)
        );
    }

    /// <summary>The upper half of a ball, closed below.</summary>
    public void Dome(float radius, float height, Paint paint)
    {
        var steps = Detailed(3, 3);
        var arc = Enumerable
            .Range(0, steps + 1)
            .Select(step => (float)step / steps)
            .Select(t =>
                (radius * MathF.Sin(t * MathF.PI / 2f), height * MathF.Cos(t * MathF.PI / 2f), (Paint)paint.At(t))
            );
        Lathe([.. arc, (0f, 0f, paint.To)]);
    }

    public void Spike(float radius, float height, Paint paint) =>
        Lathe((0f, -radius * 0.3f, paint.From), (radius, 0f, paint.From), (0f, height, paint.To));

    /// <summary>A hoop that lies flat around Y.</summary>
    public void Ring(float radius, float thickness, Paint paint)
    {
        var steps = Detailed(5, 4);
        var section = Enumerable
            .Range(0, steps + 1)
            .Select(step => MathF.SinCos(MathF.Tau * (step % steps) / steps))
            .Select(at =>
                (radius + (at.Sin * thickness), at.Cos * thickness, (Paint)paint.At(0.45f - (at.Cos * 0.55f)))
            );
        Lathe([.. section]);
    }

    /// <summary>A low blister that lies on a surface, such as a spot.</summary>
    public void Spot(float radius, Paint paint) =>
        Decal.Lathe((0f, radius * 0.2f, paint), (radius, 0.004f, paint), (0f, -radius, paint));

    /// <summary>A bevelled slab in the X-Y plane. Every corner must be in sight of the outline's middle.</summary>
    public void Plate(Vector2[] outline, float halfThickness, Paint paint, float face = 0.6f)
    {
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        float[] reach = [0f, face, 1f, face, 0f];
        Surface(
            outline.Length,
            reach.Length,
            (side, ring) =>
                (
                    Vector2.Lerp(middle, outline[side], reach[ring]).WithZ(halfThickness * Math.Sign(2 - ring)),
                    ring == 2 ? paint.To : paint.From
                )
        );
    }

    private static Vector3 SignedPower(Vector3 vector, float power) =>
        new(SignedPower(vector.X, power), SignedPower(vector.Y, power), SignedPower(vector.Z, power));

    private static float SignedPower(float value, float power) =>
        MathF.Abs(value) < 1e-5f ? 0f : MathF.CopySign(MathF.Pow(MathF.Abs(value), power), value);

    private void Globe(Paint paint, Func<Vector3, int, Vector3> shape)
    {
        var sides = Detailed(Sides, 4);
        var bands = Math.Max(3, sides * 2 / 3);
        Surface(
            sides,
            bands + 1,
            (side, ring) =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var (reach, height) = MathF.SinCos(MathF.PI * ring / bands);
                var isPole = ring == 0 || ring == bands;
                var direction = isPole ? new Vector3(0f, height, 0f) : new Vector3(sin * reach, height, cos * reach);
                return (shape(direction, (ring * sides) + (isPole ? 0 : side)), paint.At(0.45f - (height * 0.65f)));
            }
        );
    }
}
