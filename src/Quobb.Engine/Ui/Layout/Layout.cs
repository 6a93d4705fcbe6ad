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

    /// <summary>The box around a node's widget or, without one, around those of its active children.</summary>
    private protected static Rect? Measure(Node node, Node space)
    {
        if (node.Get<Widget>() is { } widget)
        {
            (widget as Label)?.Refresh();
            return widget.RectIn(space);
        }

        return MeasureChildren(node, space);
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
