/*
 * Builds a grid mesh whose points are dropped onto the ground by ray, so that the blot follows
 * uneven terrain. OnStarted listens to the AreaEffect, clears the active children, makes the mesh
 * once and starts the fade; the end of the effect plays the same tweens backwards. Z grows
 * downwards here.
 */
namespace Quobb.Client;

/// <summary>A blot that lies along the ground, one unit across at scale 1. It fades in, and out when its effect ends.</summary>
public sealed class OctoInk : Component
{
    private const float kRayStart = 100f;

    /// <summary>The columns and rows of its grid.</summary>
    [Wired]
    internal Vector2 m_size;

    /// <summary>How far above the ground it lies.</summary>
    [Wired]
    internal float m_offset = 0.1f;

    [Wired]
    internal List<FadeTween> m_tweenAlphas = [];

    protected override void OnStarted()
    {
        Node.Require<AreaEffect>().AddStateListener(OnState);
        foreach (var child in Node.Children.Where(child => child.Active).ToList())
        {
            child.DestroyNow();
        }

        Node.GetOrAdd<ModelRenderer>().Mesh = MakeMesh((int)m_size.X, (int)m_size.Y);
        m_tweenAlphas.ForEach(static tween => tween.Restart());
    }

    private void OnState(bool isAlive)
    {
        if (!isAlive)
        {
            m_tweenAlphas.ForEach(static tween => tween.Play(forward: false));
        }
    }

    private Mesh MakeMesh(int columns, int rows)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        // At least 1 each way, so a grid of one row or column does not divide by zero below.
        var lastCorner = Vector2.Max(new Vector2(columns - 1, rows - 1), Vector2.One);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var corner = new Vector2(column, row);
                // Centres the grid on the node: with 10 columns, X runs from -0.45 to 0.45. Both
                // axes divide by m_size.X, which keeps the cells square.
                var point = (corner + new Vector2(0.5f) - (new Vector2(columns, rows) / 2f)) / m_size.X;
                var (here, above) = (vertices.Count, vertices.Count + columns);
                vertices.Add(new Vertex(OnGround(point), Vector3.UnitZ, Color.White, corner / lastCorner));
                if (row < rows - 1 && column < columns - 1)
                {
                    indices.AddRange(here, above, here + 1, here + 1, above, above + 1);
                }
            }
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    private Vector3 OnGround(Vector2 point)
    {
        var (origin, scale) = (Node.Position, Node.Scale);
        var start = origin + (point * scale.XY()).WithZ(-kRayStart);
        // Vertices are local, so position and scale are taken out: hit 2, offset 0.1, origin 1 and
        // scale 2 give 0.45. With no ground or no height scale the point stays level with the
        // node.
        return point.WithZ(
            scale.Z != 0f && Ground.Below(start) is { } hit ? (hit.Z - m_offset - origin.Z) / scale.Z : 0f
        );
    }
}
