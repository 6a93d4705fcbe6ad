using System.Runtime.CompilerServices;

namespace Quobb.Engine;

/// <summary>The physics of space: rays against the ground and against what can be tapped, triggers, and debris.</summary>
public sealed partial class SolidPhysics
{
    private const int LayerCount = 32;
    private const int LongestSweep = 48;
    private const float SweepTolerance = 1e-3f;

    private readonly List<Solid>[] _layers = [.. Enumerable.Range(0, LayerCount).Select(_ => new List<Solid>())];

    /// <summary>Solids wait here until the next query, because code often sets a node's layer after adding one.</summary>
    private readonly List<Solid> _unfiled = [];
    private readonly ConditionalWeakTable<Mesh, TriangleTree> _trees = [];

    internal SolidPhysics() { }

    public static SolidPhysics Current => World.Current.Solids;

    public Vector3 Gravity { get; set; } = new(0f, 0f, 9.81f);

    /// <summary>Finds the nearest solid along a ray. A sphere or box that the ray starts in does not count.</summary>
    public bool Cast(Ray ray, out SolidHit hit, int layerMask = ~0, float reach = float.MaxValue)
    {
        hit = default;
        using var candidates = Along(ray, 0f, layerMask, reach);
        foreach (var solid in candidates)
        {
            if (solid.Cast(ray, reach, out var distance, out var normal))
            {
                (hit, reach) = (new SolidHit(solid, ray.PointAt(distance), normal, distance), distance);
            }
        }

        return hit.Solid is not null;
    }

    /// <summary>Fills the list with one hit for each solid along a ray, nearest first.</summary>
    public void CastAll(Ray ray, List<SolidHit> hits, int layerMask = ~0, float reach = float.MaxValue)
    {
        hits.Clear();
        using var candidates = Along(ray, 0f, layerMask, reach);
        foreach (var solid in candidates)
        {
            if (solid.Cast(ray, reach, out var distance, out var normal))
            {
                hits.Add(new SolidHit(solid, ray.PointAt(distance), normal, distance));
            }
        }

        hits.Sort(static (left, right) => left.Distance.CompareTo(right.Distance));
    }

    /// <summary>Finds the first solid that a sphere meets on its way. One that it touches from the start does not count.</summary>
    public bool CastSphere(Ray ray, float radius, out SolidHit hit, int layerMask = ~0, float reach = 1000f)
    {
        hit = default;
        using var candidates = Along(ray, radius, layerMask, reach);
        foreach (var solid in candidates)
        {
            if (Sweep(solid, ray, radius, reach) is { } found)
            {
                (hit, reach) = (found, found.Distance);
            }
        }

        return hit.Solid is not null;
    }

    internal TriangleTree TreeOf(Mesh mesh) => _trees.GetValue(mesh, static mesh => new TriangleTree(mesh));

    internal bool IsIndexed(Mesh mesh) => _trees.TryGetValue(mesh, out _);

    /// <summary>
    /// Indexes the meshes of the scene's solids that have none yet, off the frame's path. Left to the first ray, a level's
    /// ground took a tenth of a second of the frame in which the level appeared.
    /// </summary>
    internal Task Index(SceneDescription scene, BackgroundWork background)
    {
        var meshes = new HashSet<Mesh>();
        foreach (var node in scene.Roots.SelectMany(root => root.Tree()))
        {
            foreach (var solid in node.GetAll<SolidMesh>())
            {
                if (solid.Mesh is { } mesh && !IsIndexed(mesh))
                {
                    meshes.Add(mesh);
                }
            }
        }

        if (meshes.Count == 0)
        {
            return Task.CompletedTask;
        }

        return background.Run(() =>
        {
            foreach (var mesh in meshes)
            {
                _trees.TryAdd(mesh, new TriangleTree(mesh));
            }

            return true;
        });
    }

    internal void Add(Solid solid)
    {
        _unfiled.Add(solid);
        _sweep.Add(new Entry { Solid = solid });
    }

    internal void Remove(Solid solid)
    {
        if (!_unfiled.Remove(solid))
        {
            _layers[solid.FiledLayer].Remove(solid);
        }

        RemoveFromSweep(solid);
    }

    /// <summary>Moves the sphere on by the gap around it, which is always safe, until the gap is closed.</summary>
    private static SolidHit? Sweep(Solid solid, Ray ray, float radius, float reach)
    {
        var distance = 0f;
        for (var i = 0; i < LongestSweep; i++)
        {
            var center = ray.PointAt(distance);
            if (distance > reach || !solid.TryNearest(center, reach - distance + radius, out var nearest))
            {
                break;
            }

            var gap = Vector3.Distance(center, nearest) - radius;
            if (gap < SweepTolerance)
            {
                return i == 0 ? null : new SolidHit(solid, nearest, (center - nearest).Normalized(), distance);
            }

            distance += gap;
        }

        return null;
    }

    private Scratch<Solid> Along(Ray ray, float margin, int layerMask, float reach)
    {
        FileNewSolids();
        var slabs = new SlabRay(ray.Origin, ray.Direction);
        var found = Scratch<Solid>.Rent();
        for (var left = (uint)layerMask; left != 0; left &= left - 1)
        {
            foreach (var solid in _layers[BitOperations.TrailingZeroCount(left)])
            {
                if (slabs.Meets(solid.Bounds.Grow(margin), reach, out _) && IsIn(solid, layerMask))
                {
                    found.Items.Add(solid);
                }
            }
        }

        return found;
    }

    private static bool IsIn(Solid solid, int layerMask) => (layerMask & (1 << solid.Node.Layer)) != 0;

    private void FileNewSolids()
    {
        foreach (var solid in _unfiled)
        {
            solid.FiledLayer = solid.Node.Layer;
            _layers[solid.FiledLayer].Add(solid);
        }

        _unfiled.Clear();
    }

    private void RefileIfMoved(Solid solid)
    {
        if (solid.FiledLayer != solid.Node.Layer && _layers[solid.FiledLayer].Remove(solid))
        {
            _unfiled.Add(solid);
        }
    }
}
