using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Quobb.Engine;

/// <summary>A filled convex shape of up to eight corners, or a wall along a closed outline of any form.</summary>
public sealed class FlatPolygon : FlatShape
{
    [Wired]
    public Vector2[] Corners
    {
        get;
        set => Reshape(ref field, value);
    } = [];

    /// <summary>Whether only the edges are solid, from either side.</summary>
    [Wired]
    public bool IsHollow { get; init; }

    public static FlatPolygon Box(Vector2 size) =>
        new()
        {
            Corners = [size * -0.5f, size * new Vector2(0.5f, -0.5f), size * 0.5f, size * new Vector2(-0.5f, 0.5f)],
        };

    private protected override Shape? Build(Matrix3x2 placement)
    {
        var corners = new Vertices(Corners.Select(corner => Vector2.Transform(corner, placement).ToAether()));
        if (corners.Count < 3 || corners.GetArea() < 1e-6f)
        {
            return null;
        }

        return IsHollow ? new ChainShape(corners, createLoop: true) : new PolygonShape(corners, density: 1f);
    }
}
