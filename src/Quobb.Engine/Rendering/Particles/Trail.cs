/*
 * Records where the node has been and turns those points into a strip of triangles turned towards
 * the camera. Each late frame drops expired points, adds the current position if the node has
 * moved, and rebuilds the whole mesh, which Submit then draws and Bounds measures. Points run from
 * oldest to newest and are in world space, as are the vertices, so the mesh is drawn with an
 * identity matrix.
 */
namespace Quobb.Engine;

/// <summary>A ribbon along the path that its node has just taken.</summary>
public sealed class Trail : Renderer
{
    private readonly ValueList<(Vector3 Position, float Time)> _points = new();
    private readonly ValueList<Vertex> _vertices = new();
    private readonly ValueList<int> _indices = new();
    private readonly Mesh _ribbon = new();

    public Trail() => CastsShadows = false;

    /// <summary>The seconds for which a place stays part of the ribbon.</summary>
    [Wired]
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>From the head at 0 to the tail at 1, times the node's scale.</summary>
    [Wired]
    public Curve Width { get; set; } = Curve.Linear(0.2f, 0f);

    /// <summary>From the head at 0 to the tail at 1.</summary>
    [Wired]
    public Gradient Colors { get; set; } = new();

    [Wired]
    public bool IsEmitting { get; set; } = true;

    public override Bounds Bounds => _ribbon.Bounds;

    /// <summary>Forgets the path, as it should when the node jumps.</summary>
    public void Clear()
    {
        // Both must go: the mesh would otherwise keep its old shape until the next late frame.
        _points.Clear();
        _ribbon.Replace([], []);
    }

    internal override void Submit(DrawCollector collector, Material material)
    {
        // A single point gives two vertices but no triangles, so there is nothing to draw yet.
        if (!_ribbon.Indices.IsEmpty)
        {
            collector.Add(_ribbon, material, new Instance(Matrix4x4.Identity, Tint));
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnLateFrame()
    {
        while (_points.Count > 0 && Clock.Time - _points.Items[0].Time > Lifetime)
        {
            _points.RemoveFirst(1);
        }

        if (IsEmitting && (_points.Count == 0 || _points.Items[^1].Position != Node.Position))
        {
            _points.Add((Node.Position, Clock.Time));
        }

        BuildRibbon(Camera.Main?.Node.AxisZ ?? Vector3.UnitZ);
    }

    private void BuildRibbon(Vector3 viewDirection)
    {
        _vertices.Clear();
        _indices.Clear();
        var points = _points.Items;
        for (var i = 0; i < points.Length; i++)
        {
            var age = Maths.Fraction(0f, Lifetime, Clock.Time - points[i].Time);
            // The direction runs from the previous point to the next, which evens out corners; the
            // two ends use the one neighbour they have.
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            // Half the width goes to each side: a width of 0.2 at scale 2 puts the edges 0.2 from
            // the path.
            var side = Vector3.Cross(along, viewDirection).Normalized() * Width.At(age) * Node.Scale.X / 2f;
            _vertices.Add(new Vertex(points[i].Position - side, -viewDirection, Colors.At(age), new Vector2(age, 0f)));
            _vertices.Add(new Vertex(points[i].Position + side, -viewDirection, Colors.At(age), new Vector2(age, 1f)));
            if (i > 0)
            {
                // The index of this point's first vertex. For point 1 it is 2, and the triangles 0
                // 1 2 and 1 3 2 join it to point 0.
                var near = 2 * i;
                ReadOnlySpan<int> triangles = [near - 2, near - 1, near, near - 1, near + 1, near];
                triangles.CopyTo(_indices.Append(triangles.Length));
            }
        }

        _ribbon.Replace(_vertices.Items, _indices.Items);
    }
}
