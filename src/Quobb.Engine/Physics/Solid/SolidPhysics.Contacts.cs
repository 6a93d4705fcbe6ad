/*
 * Runs one physics step: it moves the bodies, measures and sorts the solids' boxes, then compares
 * those whose X ranges overlap. Meet drops pairs that may not touch, records trigger pairs in the
 * ledger, and pushes loose bodies out of what they hit. Boxes, bodies and travel are read once
 * into the sweep entries, so a push shows only in the next step's measuring. Listeners are told
 * last, departures before arrivals.
 */
using System.Runtime.InteropServices;

namespace Quobb.Engine;

// Solids are kept in order along X, so that each is compared only with its neighbours.
public sealed partial class SolidPhysics
{
    private readonly List<Entry> _sweep = [];
    private readonly ContactLedger<Solid> _ledger = new();
    private readonly List<(Solid First, Solid Second)> _met = [];
    private readonly List<(Solid First, Solid Second)> _parted = [];

    internal List<FreeBody> Bodies { get; } = [];

    internal void Step(float seconds)
    {
        foreach (var body in Bodies)
        {
            body.Move(Gravity, seconds);
        }

        // The span looks straight into the list's storage, so nothing may add or remove solids
        // until the pairs are done. Notices go out after that, when listeners can.
        var entries = CollectionsMarshal.AsSpan(_sweep);
        Measure(entries);
        Order(entries);
        for (var i = 0; i < entries.Length; i++)
        {
            // Sorted by lower X, the first neighbour that starts beyond this box ends the search,
            // as those after it start no nearer.
            for (var j = i + 1; j < entries.Length && entries[j].Bounds.Min.X <= entries[i].Bounds.Max.X; j++)
            {
                Meet(entries[i], entries[j]);
            }
        }

        _ledger.Close(_parted);
        Deliver(_parted, static (listener, other) => listener.OnTriggerLeft(other));
        Deliver(_met, static (listener, other) => listener.OnTriggerEntered(other));
    }

    /// <summary>An insertion sort, since the order hardly changes from one step to the next.</summary>
    private static void Order(Span<Entry> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            for (var j = i; j > 0 && entries[j].Bounds.Min.X < entries[j - 1].Bounds.Min.X; j--)
            {
                (entries[j], entries[j - 1]) = (entries[j - 1], entries[j]);
            }
        }
    }

    private static void Deliver(List<(Solid First, Solid Second)> pairs, Action<ITriggerListener, Solid> notice)
    {
        foreach (var (first, second) in pairs)
        {
            ContactNotices.Send(first, first.Body, second, notice);
            ContactNotices.Send(second, second.Body, first, notice);
        }

        // The lists are reused, so a pair left here would be announced again next step.
        pairs.Clear();
    }

    /// <summary>Exact when either is a sphere; otherwise the boxes around them, which overlap, decide.</summary>
    private static bool Touch(in Entry first, in Entry second) =>
        first.Solid is SolidSphere
            ? second.Solid.TryNearest(first.Bounds.Center, first.Radius, out _)
            : second.Solid is not SolidSphere || Touch(second, first);

    private static void PushOut(in Entry loose, in Entry other)
    {
        var center = loose.Bounds.Center;
        if (other.Solid is SolidMesh && Tunnelled(loose, other.Solid, out var normal, out var depth))
        {
            loose.Body!.PushOut(normal, depth);
        }
        else if (other.Solid.TryNearest(center, loose.Radius, out var nearest))
        {
            // A centre inside the solid is its own nearest point and gives no direction, so the
            // push then leads away from the middle of the other's box.
            var away = center == nearest ? center - other.Bounds.Center : center - nearest;
            loose.Body!.PushOut(away.Normalized(), loose.Radius - Vector3.Distance(center, nearest));
        }
    }

    /// <summary>A mesh has no inside, so a small, fast body must be caught on its way through.</summary>
    private static bool Tunnelled(in Entry loose, Solid mesh, out Vector3 normal, out float depth)
    {
        var travel = loose.Travel;
        var isThrough = mesh.Cast(
            new Ray(loose.Bounds.Center - travel, travel),
            travel.Length(),
            out var distance,
            out normal
        );
        // The normal faces back along the travel, so the overshoot adds to the depth. With radius
        // 0.1, a straight travel of 1 and a hit at 0.6, the depth is 0.1 + 0.4 = 0.5, which leaves
        // the centre one radius before the surface.
        depth = loose.Radius - Vector3.Dot(travel - travel.Limited(distance), normal);
        return isThrough;
    }

    private void Measure(Span<Entry> entries)
    {
        foreach (ref var entry in entries)
        {
            RefileIfMoved(entry.Solid);
            var bounds = entry.Solid.Bounds;
            // Must be compared before the next line overwrites the old box.
            entry.HasMoved = bounds != entry.Bounds;
            (entry.Bounds, entry.Body) = (bounds, entry.Solid.Body);
            entry.Travel = entry.IsLoose ? entry.Body!.Velocity * Clock.PhysicsStep : Vector3.Zero;
        }
    }

    private void Meet(in Entry first, in Entry second)
    {
        // Two solids with no body count as having the same one, so fixed scenery is never tested
        // against itself. The box grows by the relative travel, to keep pairs that passed each
        // other within the step.
        if (
            first.Body == second.Body
            || !first.Bounds.Grow((first.Travel - second.Travel).Length()).Overlaps(second.Bounds)
        )
        {
            return;
        }

        if (!IsIn(first.Solid, second.Solid.Meets) || !IsIn(second.Solid, first.Solid.Meets))
        {
            return;
        }

        if (first.Solid.IsTrigger || second.Solid.IsTrigger)
        {
            if (Touch(first, second) && _ledger.Note(first.Solid, second.Solid))
            {
                _met.Add((first.Solid, second.Solid));
            }
        }
        else if (first.IsLoose != second.IsLoose && (first.HasMoved || second.HasMoved))
        {
            PushOut(first.IsLoose ? first : second, first.IsLoose ? second : first);
        }
    }

    private void RemoveFromSweep(Solid solid)
    {
        for (var i = _sweep.Count - 1; i >= 0; i--)
        {
            if (_sweep[i].Solid == solid)
            {
                // Closes the gap without disturbing the order, which keeps the next insertion sort
                // short.
                _sweep.RemoveAt(i);
                return;
            }
        }
    }

    private struct Entry
    {
        public Solid Solid;
        public FreeBody? Body;
        public Bounds Bounds;

        /// <summary>How far a loose body came in this step.</summary>
        public Vector3 Travel;
        public bool HasMoved;

        public readonly bool IsLoose => Body is { IsKinematic: false };

        /// <summary>Of the largest sphere that fits its box.</summary>
        public readonly float Radius => MathF.Min(Bounds.HalfSize.X, MathF.Min(Bounds.HalfSize.Y, Bounds.HalfSize.Z));
    }
}
