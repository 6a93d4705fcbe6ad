namespace Quobb.Art;

/// <summary>
/// A place in a mesh at which shapes are made. Moving, turning or changing it gives a new one and leaves this one as
/// it was: <c>model.At(0, 1, 0).Turned(x: 20).With(Finish.Metal).Ball(0.5f, Paint.Gold)</c>.
/// </summary>
public readonly partial record struct Sculptor
{
    private readonly MeshMaker _maker;
    private readonly float _detail;

    internal Sculptor(MeshMaker maker, float detail)
    {
        _maker = maker;
        _detail = detail;
    }

    /// <summary>This place and its mirror image in X.</summary>
    public Sculptor[] BothSides => [this, Mirrored];

    public Sculptor Mirrored => Scaled(-1f, 1f, 1f);

    /// <summary>This place, for markings without an outline.</summary>
    public Sculptor Decal => With(Finish.Decal);

    private Matrix4x4 Transform { get; init; } = Matrix4x4.Identity;
    private Finish Finish { get; init; } = Finish.Shell;
    private int Sides { get; init; } = 10;
    private int BoneIndex { get; init; }
    private Stance? Stance { get; init; }

    public Sculptor At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Sculptor At(Vector3 offset) => Within(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns by degrees about Z, then X, then Y.</summary>
    public Sculptor Turned(float x = 0f, float y = 0f, float z = 0f) => Turned(new Vector3(x, y, z));

    public Sculptor Turned(Vector3 degrees) => Within(Matrix4x4.CreateFromQuaternion(Rotations.FromAngles(degrees)));

    /// <summary>Turns so that +Y points along a direction.</summary>
    public Sculptor Along(Vector3 direction) =>
        Within(Matrix4x4.CreateFromQuaternion(Rotations.Between(Vector3.UnitY, direction)));

    public Sculptor Scaled(float factor) => Scaled(factor, factor, factor);

    public Sculptor Scaled(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    public Sculptor With(Finish finish) => this with { Finish = finish };

    /// <summary>Sets how many sides round shapes have, before the mesh's detail.</summary>
    public Sculptor WithSides(int sides) => this with { Sides = sides };

    /// <summary>Puts the bones in a stance, for a statue or a picture.</summary>
    public Sculptor Posed(Stance stance) => this with { Stance = stance };

    /// <summary>Moves to a bone, mirrored for one on the left. What is made there follows the bone.</summary>
    public Sculptor On(Joint joint) =>
        Following(joint).Within(Stance?.PlaceOf(joint) ?? joint.Rest).Scaled(joint.Side, 1f, 1f);

    /// <summary>Stays in place, but what is made follows a bone.</summary>
    public Sculptor Following(Joint joint) => this with { BoneIndex = joint.Index };

    /// <summary>Places turned evenly about Y.</summary>
    public IEnumerable<Sculptor> Around(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Turned(y: 360f * i / count);
        }
    }

    /// <summary>Places spread evenly over a ball from its top down, each with +Y pointing outwards.</summary>
    public IEnumerable<Sculptor> OverBall(int count, Vector3 radii, float coverage = 1f)
    {
        const float goldenAngle = 2.39996f;
        for (var i = 0; i < count; i++)
        {
            var height = 1f - (2f * coverage * (i + 0.5f) / count);
            var (sin, cos) = MathF.SinCos(i * goldenAngle);
            var reach = MathF.Sqrt(1f - (height * height));
            var direction = new Vector3(cos * reach, height, sin * reach);
            yield return At(direction * radii).Along(direction / radii);
        }
    }

    /// <summary>The surface behind every shape: rings of points, closed around and running from pole to pole.</summary>
    public void Surface(int sides, int rings, Func<int, int, (Vector3 Point, Color Color)> pointAt)
    {
        var self = this;
        _maker.AddRings(sides, rings, (side, ring) => self.ToVertex(pointAt(side, ring)));
    }

    private static byte ToByte(float fraction) => (byte)MathF.Round(Maths.Clamp01(fraction) * 255f);

    private Sculptor Within(Matrix4x4 inner) => this with { Transform = inner * Transform };

    private int Detailed(int count, int least) => Math.Max(least, (int)MathF.Round(count * _detail));

    private Vertex ToVertex((Vector3 Point, Color Color) corner) =>
        new(Vector3.Transform(corner.Point, Transform), Vector3.Zero, corner.Color)
        {
            Facet = ToByte(Finish.Facet),
            Gloss = ToByte(Finish.Gloss),
            Outline = ToByte(Finish.Outline),
            Glow = ToByte(Finish.Glow),
            // Things sway more the higher they reach above their own foot.
            Sway = ToByte(Finish.Sway * corner.Point.Y),
            Bone = (byte)BoneIndex,
        };
}
