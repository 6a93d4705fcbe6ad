using System.Runtime.InteropServices;

namespace Quobb.Engine;

/// <summary>A mesh's triangles in nested boxes, so that a query looks at a handful of them.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private readonly SolidTriangle[] _triangles;

    /// <summary>Depth first, so that a walk needs no stack: go on to the next box, or skip this one's contents.</summary>
    private readonly List<Box> _boxes = [];

    public TriangleTree(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        _triangles = new SolidTriangle[indices.Length / 3];
        for (var i = 0; i < _triangles.Length; i++)
        {
            var corners = indices.Slice(i * 3, 3);
            _triangles[i] = new SolidTriangle(
                vertices[corners[0]].Position,
                vertices[corners[1]].Position,
                vertices[corners[2]].Position
            );
        }

        Build(0, _triangles.Length);
    }

    /// <summary>The first triangle within the distance, which is then shortened to it.</summary>
    public SolidTriangle? Cast(Vector3 origin, Vector3 direction, ref float distance)
    {
        var slabs = new SlabRay(origin, direction);
        var boxes = CollectionsMarshal.AsSpan(_boxes);
        SolidTriangle? first = null;
        for (var i = 0; i < boxes.Length; )
        {
            ref var box = ref boxes[i];
            var isMet = slabs.Meets(box.Bounds, distance, out _);
            i = isMet ? i + 1 : box.End;
            foreach (ref var triangle in _triangles.AsSpan(box.First, isMet ? box.Count : 0))
            {
                if (triangle.Cast(origin, direction, out var along) && along <= distance)
                {
                    (first, distance) = (triangle, along);
                }
            }
        }

        return first;
    }

    public Vector3? Nearest(Vector3 point, float reach)
    {
        var boxes = CollectionsMarshal.AsSpan(_boxes);
        Vector3? nearest = null;
        for (var i = 0; i < boxes.Length; )
        {
            ref var box = ref boxes[i];
            var isMet = Vector3.Distance(box.Bounds.ClosestPoint(point), point) <= reach;
            i = isMet ? i + 1 : box.End;
            foreach (ref var triangle in _triangles.AsSpan(box.First, isMet ? box.Count : 0))
            {
                var candidate = triangle.Nearest(point);
                if (Vector3.Distance(candidate, point) is var distance && distance <= reach)
                {
                    (nearest, reach) = (candidate, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>Moves the triangles on the low side of the box's longest axis to the front, and counts them.</summary>
    private static int Split(Span<SolidTriangle> triangles, Bounds bounds)
    {
        var size = bounds.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : (size.Y >= size.Z ? 1 : 2);
        var middle = bounds.Center[axis];
        var low = 0;
        for (var i = 0; i < triangles.Length; i++)
        {
            if (triangles[i].Center[axis] < middle)
            {
                (triangles[low], triangles[i]) = (triangles[i], triangles[low]);
                low++;
            }
        }

        return low == 0 || low == triangles.Length ? triangles.Length / 2 : low;
    }

    private void Build(int first, int count)
    {
        var triangles = _triangles.AsSpan(first, count);
        var bounds = Bounds.Empty;
        foreach (ref var triangle in triangles)
        {
            bounds = bounds.Include(triangle.Bounds);
        }

        var index = _boxes.Count;
        _boxes.Add(default);
        if (count > LeafSize)
        {
            var low = Split(triangles, bounds);
            Build(first, low);
            Build(first + low, count - low);
        }

        _boxes[index] = new Box(bounds, first, count > LeafSize ? 0 : count, _boxes.Count);
    }

    /// <summary>A box with its own triangles, if it is a leaf, and the index at which the boxes inside it end.</summary>
    private readonly record struct Box(Bounds Bounds, int First, int Count, int End);
}
