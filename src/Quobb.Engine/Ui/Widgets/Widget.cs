namespace Quobb.Engine;

/// <summary>A rectangle of the interface. By itself it draws nothing: it groups, fades and catches the pointer.</summary>
public class Widget : Component
{
    [Wired]
    public Vector2 Size { get; set; } = new(100f);

    /// <summary>Where the node lies in the rectangle, from (0, 0) at the bottom left to (1, 1).</summary>
    [Wired]
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Its alpha also fades everything below the node.</summary>
    [Wired]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here. The components of the node are then told what it does.</summary>
    [Wired]
    public bool CatchesPointer { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Rect LocalRect => Rect.FromCorners(-Size * Pivot, Size * (Vector2.One - Pivot));

    /// <summary>The upright box around it, in pixels from the window's bottom left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var box = WorldRect;
            return Rect.FromCenter(Ui.ToScreen(box.Center), box.Size);
        }
    }

    internal Rect WorldRect
    {
        get
        {
            var box = new Bounds(LocalRect.Min.WithZ(0f), LocalRect.Max.WithZ(0f)).Transform(Node.WorldMatrix);
            return Rect.FromCorners(box.Min.XY(), box.Max.XY());
        }
    }

    /// <summary>The upright box around it in another node's space.</summary>
    public Rect RectIn(Node space)
    {
        var box = WorldRect;
        var (first, second) = (space.ToLocal(box.Min.WithZ(0f)).XY(), space.ToLocal(box.Max.WithZ(0f)).XY());
        return Rect.FromCorners(Vector2.Min(first, second), Vector2.Max(first, second));
    }

    /// <summary>A point in pixels from the window's bottom left, in the node's space.</summary>
    public Vector2 FromScreen(Vector2 point) => Node.ToLocal(Ui.FromScreen(point).WithZ(Node.Position.Z)).XY();

    /// <param name="painter">Already set to the node's transform.</param>
    /// <param name="color">The widget's colour, faded by all above it.</param>
    internal virtual void Paint(UiPainter painter, Color color) { }
}
