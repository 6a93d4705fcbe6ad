/*
 * Turns a mesh into a picture in software, with a depth test at each sample. Draw projects the
 * vertices to the grid once, fills the triangles, and only then adds the border and averages the
 * samples, since the border needs the finished silhouette. Fill drops triangles whose corners run
 * anticlockwise, and DrawTriangle relies on that both to hide back faces and to draw outlines.
 */
namespace Quobb.Art;

/// <summary>Draws a mesh, toon-lit and outlined, into a texture. It makes icons and maps where there is no screen.</summary>
public sealed class Rasteriser
{
    private readonly Shot _shot;
    private readonly SampleGrid _grid;
    private readonly Corner[] _corners;

    private Rasteriser(Mesh mesh, Shot shot)
    {
        _shot = shot;
        _grid = new SampleGrid(shot.Width, shot.Height, shot.Samples);
        _corners = Project(mesh);
    }

    public static Texture Draw(Mesh mesh, Shot shot)
    {
        var rasteriser = new Rasteriser(mesh, shot);
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            rasteriser.DrawTriangle(indices[i], indices[i + 1], indices[i + 2]);
        }

        rasteriser._grid.AddBorder(shot.Border, ToonLight.Ink);
        return rasteriser._grid.ToTexture(mesh.Name);
    }

    /// <summary>Twice the area on the grid; positive when the corners run clockwise.</summary>
    private static float Area(Vector3 a, Vector3 b, Vector3 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static Vector3 Blend(Vector3 a, Vector3 b, Vector3 c, Vector3 weights) =>
        (a * weights.X) + (b * weights.Y) + (c * weights.Z);

    private Corner[] Project(Mesh mesh)
    {
        var toView = _shot.ToView;
        var vertices = mesh.Vertices.ToArray();
        var seen = vertices.Aggregate(
            Bounds.Empty,
            (box, vertex) => box.Include(Vector3.Transform(vertex.Position, toView))
        );
        // A fitted model leaves room for its outline and border: the defaults of 1.3 and 0 give
        // 4.6 pixels, 2.3 on each side. A given Frame has no margin.
        var margin = _shot.Frame is null ? (_shot.Outline + _shot.Border + 1f) * 2f : 0f;
        var frame = _shot.Frame ?? Rect.FromCorners(seen.Min.XY(), seen.Max.XY());
        var fit = new Vector2(_shot.Width - margin, _shot.Height - margin) / (frame.Max - frame.Min);
        var scale = MathF.Min(fit.X, fit.Y) * _shot.Samples;
        // Applied from left to right: centre the frame, scale it with Y turned down, move it to
        // the grid's middle. Z takes the same scale, so depths and outline widths share one unit.
        var toGrid =
            toView
            * Matrix4x4.CreateTranslation(((frame.Min + frame.Max) * -0.5f).WithZ(0f))
            * Matrix4x4.CreateScale(scale, -scale, scale)
            * Matrix4x4.CreateTranslation(_grid.Width / 2f, _grid.Height / 2f, 0f);
        return Array.ConvertAll(
            vertices,
            vertex => new Corner(
                Vector3.Transform(vertex.Position, toGrid),
                Vector3.TransformNormal(vertex.Normal, toView),
                Color.Unpack(vertex.PackedColor).ToVector().AsVector3(),
                vertex
            )
        );
    }

    private void DrawTriangle(int first, int second, int third)
    {
        var (a, b, c) = (_corners[first], _corners[second], _corners[third]);
        var source = a.Source;
        // The flipped Y of the grid mirrors the cross product, and these signs turn it back into
        // view space. A visible triangle square to the view gives (0, 0, 1), which becomes (0, 0,
        // -1), towards the viewer.
        var flat = Vector3.Cross(b.Point - a.Point, c.Point - a.Point).Normalized() * new Vector3(-1f, 1f, -1f);
        Fill(
            a.Point,
            b.Point,
            c.Point,
            weights =>
            {
                var normal = Vector3.Lerp(
                    Blend(a.Normal, b.Normal, c.Normal, weights).Normalized(),
                    flat,
                    source.Facet / 255f
                );
                var color = Blend(a.Color, b.Color, c.Color, weights);
                return ToonLight.Light(color, normal.Normalized(), source.Gloss / 255f, source.Glow / 255f);
            }
        );

        // The outline is the inside of a slightly larger copy.
        var width = _shot.Outline * _shot.Samples * source.Outline / 255f;
        if (width > 0f)
        {
            // With b and c swapped, it is the faces turned away that pass Fill. Pushed out along
            // their normals, they stay hidden behind the model except where they stick out past
            // its edge.
            Fill(a.Swollen(width), c.Swollen(width), b.Swollen(width), _ => ToonLight.Outline(a.Color));
        }
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, Vector3> shade)
    {
        var area = Area(a, b, c);
        // This also keeps a triangle without area from dividing by zero below.
        if (area <= 0f)
        {
            return;
        }

        var low = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(_grid.Width - 1, _grid.Height - 1, 0f));
        for (var y = (int)low.Y; y <= high.Y; y++)
        {
            for (var x = (int)low.X; x <= high.X; x++)
            {
                var sample = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Each weight is the share of the area opposite its corner. Together they make 1,
                // and a negative one means that the sample is outside.
                var weights = new Vector3(Area(sample, b, c), Area(a, sample, c), Area(a, b, sample)) / area;
                var depth = Vector3.Dot(weights, new Vector3(a.Z, b.Z, c.Z));
                // The small tolerance lets both triangles at a shared edge claim a sample, so that
                // rounding leaves no gap. Hidden samples are never shaded.
                if (Vector3.GreaterThanOrEqualAll(weights, new Vector3(-1e-5f)) && _grid.IsNearer(x, y, depth))
                {
                    _grid.Set(x, y, depth, shade(weights));
                }
            }
        }
    }

    private readonly record struct Corner(Vector3 Point, Vector3 Normal, Vector3 Color, Vertex Source)
    {
        /// <summary>
        /// Normals have Y up and grid points have Y down, hence the minus.
        /// </summary>
        public Vector3 Swollen(float width) => Point + (Normal * new Vector3(width, -width, width));
    }
}
