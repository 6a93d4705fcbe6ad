namespace Quobb.Engine;

/// <summary>
/// Lifts a floating line, when it appears, above the lines of its kind that already float where it would stand, so
/// that several that come at once read one above the other and not on top of each other. It looks among the nodes
/// beside the one that holds it, each of which holds such a line under the same name as its own.
/// </summary>
public sealed class StacksUp : Layout
{
    /// <summary>How much height a line takes, in its own units.</summary>
    [Wired]
    public float LineHeight { get; set; }

    /// <summary>How far apart, side to side and in its own units, two lines are still in each other's way.</summary>
    [Wired]
    public float Reach { get; set; }

    private bool _isPlaced;

    /// <summary>Where it was left, and at what size: whoever shows it may still place or size it after it appears.</summary>
    private (Vector3 Place, Vector3 Size) _left;

    public override void Arrange()
    {
        if (
            Node.Parent?.Parent is not { } holder
            || (_isPlaced && _left == (Node.LocalPosition, Node.Parent.LocalScale))
        )
        {
            return;
        }

        _isPlaced = true;
        var scale = ScaleOf(Node);
        var start = Node.Position.XY();
        var lift = 0f;
        // A lift above one line can land on another, so it looks again until nothing is in the way.
        for (var pass = 0; pass < holder.Children.Count; pass++)
        {
            var moved = false;
            foreach (var other in holder.Children)
            {
                if (other == Node.Parent || !other.Active || other.Find(Node.Name)?.Get<StacksUp>() is not { } line)
                {
                    continue;
                }

                var apart = ((LineHeight * scale) + (line.LineHeight * ScaleOf(line.Node))) / 2f;
                var (shown, at) = (line.ShownAt, start.Y + lift);
                var isInTheWay =
                    line._isPlaced
                    && MathF.Abs(shown.X - start.X) < Reach * scale
                    && MathF.Abs(shown.Y - at) < apart - 0.5f;
                if (isInTheWay)
                {
                    (lift, moved) = (shown.Y + apart - start.Y, true);
                }
            }

            if (!moved)
            {
                break;
            }
        }

        if (lift > 0f)
        {
            Node.Position += new Vector3(0f, lift, 0f);
        }

        _left = (Node.LocalPosition, Node.Parent.LocalScale);
    }

    protected override void OnEnabled() => _isPlaced = false;

    /// <summary>Where the line shows now: its first child drifts as it floats.</summary>
    private Vector2 ShownAt => (Node.Children.Count > 0 ? Node.Children[0] : Node).Position.XY();

    private static float ScaleOf(Node node)
    {
        var world = node.WorldMatrix;
        return new Vector2(world.M21, world.M22).Length();
    }
}
