namespace Quobb.Engine;

/// <summary>Places something once a frame, after the late frame and parents first.</summary>
public abstract class Layout : Component
{
    /// <summary>Does the placing. Call it to have the result before the frame would.</summary>
    public abstract void Arrange();

    internal void ArrangeGuarded()
    {
        try
        {
            Arrange();
        }
        catch (Exception exception)
        {
            Log.Error($"{this} failed in {nameof(Arrange)}", exception);
        }
    }

    /// <summary>
    /// The box around a node's widget or, without one, around those of its active children; a grid that makes room for
    /// more cells than it has children is as large as those cells.
    /// </summary>
    private protected static Rect? Measure(Node node, Node space)
    {
        if (node.Get<Widget>() is { } widget)
        {
            (widget as Label)?.Refresh();
            return widget.RectIn(space);
        }

        if (node.Get<Grid>() is { CellCount: > 0 } grid)
        {
            return BoxIn(node, grid.BlockAround(MeasureChildren(node, node)), space);
        }

        return MeasureChildren(node, space);
    }

    /// <summary>The upright box around a box of one node's space, in another's.</summary>
    private static Rect BoxIn(Node node, Rect box, Node space)
    {
        var (first, second) = (node.ToWorld(box.Min.WithZ(0f)), node.ToWorld(box.Max.WithZ(0f)));
        var (min, max) = (space.ToLocal(first).XY(), space.ToLocal(second).XY());
        return Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private protected static Rect? MeasureChildren(Node node, Node space)
    {
        Rect? all = null;
        foreach (var child in node.Children)
        {
            if (child.Active && !child.IsDoomed && Measure(child, space) is { } box)
            {
                all = all?.Union(box) ?? box;
            }
        }

        return all;
    }
}
