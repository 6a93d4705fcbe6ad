namespace Quobb.Engine;

/// <summary>Keeps a node at a point of the widget above it, or stretches its own widget across that one.</summary>
public sealed class Anchor : Layout
{
    /// <summary>From (0, 0) at the bottom left to (1, 1).</summary>
    [Wired]
    public Vector2 Point { get; set; } = new(0.5f);

    [Wired]
    public Vector2 Offset { get; set; }

    /// <summary>Added to wherever it would be, so that an anchored node can be animated.</summary>
    public Vector2 Shift { get; set; }

    [Wired]
    public bool StretchesAcross { get; set; }

    [Wired]
    public bool StretchesDown { get; set; }

    /// <summary>Left free at the sides of a stretch.</summary>
    [Wired]
    public Insets Margin { get; set; }

    /// <summary>Whether it goes by the screen, and not by the nearest widget.</summary>
    [Wired]
    public bool UsesScreen { get; set; }

    public override void Arrange()
    {
        if (
            Node.Parent is not { } parent
            || (UsesScreen ? parent.GetAbove<UiRoot>() : parent.GetAbove<Widget>()) is not { } frame
        )
        {
            return;
        }

        var area = frame.Node == parent ? frame.LocalRect : frame.RectIn(parent);
        var position = area.Min + (area.Size * Point) + Offset;
        if ((StretchesAcross || StretchesDown) && Node.Get<Widget>() is { } widget)
        {
            var inner = Margin.Shrink(area);
            widget.Size = Choose(Vector2.Max(inner.Size, Vector2.Zero), widget.Size);
            position = Choose(inner.Min + (inner.Size * widget.Pivot), position);
        }

        Node.LocalPosition = (position + Shift).WithZ(Node.LocalPosition.Z);
    }

    private Vector2 Choose(Vector2 stretched, Vector2 otherwise) =>
        new(StretchesAcross ? stretched.X : otherwise.X, StretchesDown ? stretched.Y : otherwise.Y);
}
