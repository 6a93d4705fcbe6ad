/*
 * Answers overlap and ray queries on the simulation. Overlap and Cast bring it up to date with the
 * nodes, fill the shared fields and call the library, which reports fixtures one at a time to
 * CollectOverlap or ClipRay. As the query's state lives in those fields, one query must end before
 * the next begins.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Quobb.Engine;

// The library answers through delegates. They are made once, and share these fields with the query in hand.
public sealed partial class FlatPhysics
{
    private readonly QueryReportFixtureDelegate _collectOverlap;
    private readonly RayCastReportFixtureDelegate _clipRay;
    private readonly CircleShape _probe = new(1f, density: 1f);
    private List<FlatShape> _overlaps = [];
    private FlatHit _nearest;
    private int _layerMask;

    /// <summary>Fills the list with the shapes, triggers among them, that touch a circle.</summary>
    public void Overlap(Vector2 center, float radius, List<FlatShape> found, int layerMask = ~0)
    {
        FollowNodes();
        found.Clear();
        (_overlaps, _layerMask) = (found, layerMask);
        (_probe.Position, _probe.Radius) = (center.ToAether(), radius);
        // The box only picks candidates: a radius of 0.5 gives a 1 by 1 box, whose corners lie
        // outside the circle. TouchesProbe then tests the true outlines.
        _simulation.QueryAABB(_collectOverlap, new AABB(center.ToAether(), radius * 2f, radius * 2f));
    }

    /// <summary>Finds the first shape on the way from one point to another.</summary>
    public bool Cast(Vector2 from, Vector2 to, out FlatHit hit, int layerMask = ~0)
    {
        FollowNodes();
        (_nearest, _layerMask) = (default, layerMask);
        // A ray without length has no direction, so it hits nothing.
        if (from != to)
        {
            _simulation.RayCast(_clipRay, from.ToAether(), to.ToAether());
        }

        // Distance means something only when Shape is set, since a miss leaves the default point.
        hit = _nearest with { Distance = Vector2.Distance(from, _nearest.Point) };
        return hit.Shape is not null;
    }

    private bool CollectOverlap(Fixture fixture)
    {
        var shape = ShapeOf(fixture);
        // A fixture with several children can be reported once for each, so only those need the
        // search for duplicates.
        if (
            IsIn(shape, _layerMask)
            && TouchesProbe(fixture)
            && !(fixture.Shape.ChildCount > 1 && _overlaps.Contains(shape))
        )
        {
            _overlaps.Add(shape);
        }

        return true;
    }

    private bool TouchesProbe(Fixture fixture)
    {
        var (pose, identity) = (fixture.Body.GetTransform(), AetherTransform.Identity);
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (Collision.TestOverlap(fixture.Shape, child, _probe, 0, ref pose, ref identity))
            {
                return true;
            }
        }

        return false;
    }

    private float ClipRay(Fixture fixture, AetherVector point, AetherVector normal, float fraction)
    {
        const float ignore = -1f;
        if (!IsIn(ShapeOf(fixture), _layerMask))
        {
            return ignore;
        }

        // Returning the fraction cuts the ray off here, so a later report can only be nearer and
        // may overwrite this one.
        _nearest = new FlatHit(ShapeOf(fixture), point.ToVector(), normal.ToVector(), 0f);
        return fraction;
    }
}
