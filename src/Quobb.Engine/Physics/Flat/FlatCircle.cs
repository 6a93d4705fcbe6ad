/*
 * Gives FlatShape a library circle that can be refitted in place, so a new radius or placement
 * never calls for a new shape.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Quobb.Engine;

/// <summary>A circle, scaled by the larger of its node's X and Y scales.</summary>
public sealed class FlatCircle : FlatShape
{
    private const float SmallestRadius = 0.001f;

    [Wired]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Shape Build(Matrix3x2 placement)
    {
        var circle = new CircleShape(1f, density: 1f);
        TryRefit(circle, placement);
        return circle;
    }

    private protected override bool TryRefit(Shape shape, Matrix3x2 placement)
    {
        // Axis lengths of 2 and 3 turn a radius of 0.5 into 1.5; zero or less becomes
        // SmallestRadius.
        shape.Radius = MathF.Max(Radius * MathF.Max(placement.X.Length(), placement.Y.Length()), SmallestRadius);
        ((CircleShape)shape).Position = placement.Translation.ToAether();
        return true;
    }
}
