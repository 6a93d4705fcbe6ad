namespace Quobb.Engine;

/// <summary>Lays out and paints a world's widgets, and remembers where the pointer can hit them.</summary>
internal sealed class UiSystem
{
    private const float Invisible = 0.004f;

    private readonly UiPainter _painter;
    private readonly List<Layer> _layers = [];

    public UiSystem(Graphics graphics)
    {
        _painter = new UiPainter(graphics);
        Pointer = new PointerRouter(this);
        Focus = new FocusRouter(this);
    }

    public List<UiRoot> Roots { get; } = [];

    public PointerRouter Pointer { get; }

    public FocusRouter Focus { get; }

    public DebugMarks DebugMarks { get; } = new();

    /// <summary>What caught the pointer in the last picture, from the bottom to the top.</summary>
    public List<HitArea> HitAreas { get; } = [];

    /// <summary>The place in <see cref="HitAreas"/> of the topmost <see cref="FocusFence"/>; keys reach nothing below it.</summary>
    public int FirstReachable { get; private set; }

    public FocusFence? TopBarrier { get; private set; }

    public Button? CurrentButton { get; set; }

    public void RouteInput()
    {
        Pointer.Route();
        Focus.Route();
    }

    public void LayOut(Vector2 screenSize)
    {
        for (var i = 0; i < Roots.Count; i++)
        {
            Roots[i].Fit(screenSize);
            LayOut(Roots[i].Node);
        }
    }

    public void Paint(Vector2 screenSize)
    {
        HitAreas.Clear();
        (FirstReachable, TopBarrier) = (0, null);
        _painter.BeginFrame();
        var screen = Rect.FromCenter(Vector2.Zero, screenSize);
        foreach (var root in Roots)
        {
            Defer(new Layer(root.Node, root.Depth, 1f, screen, screen));
        }

        while (_layers is [var layer, ..])
        {
            _layers.RemoveAt(0);
            PaintTree(layer);
        }

        _painter.FinishModels();
        DebugMarks.Paint(_painter, screen);
        _painter.Finish();
    }

    /// <summary>The topmost widget that catches the pointer at a point in pixels from the bottom left.</summary>
    public Widget? HitTest(Vector2 point)
    {
        for (var i = HitAreas.Count - 1; i >= 0; i--)
        {
            var (widget, clip) = HitAreas[i];
            if (
                widget.IsRunning
                && clip.Contains(Ui.FromScreen(point))
                && widget.LocalRect.Contains(widget.FromScreen(point))
            )
            {
                return widget;
            }
        }

        return null;
    }

    private static void LayOut(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Layout { IsRunning: true } layout)
            {
                layout.ArrangeGuarded();
            }
        }

        foreach (var child in node.Children)
        {
            if (child.Active)
            {
                LayOut(child);
            }
        }
    }

    /// <summary>Keeps the layers in order of depth and, at one depth, of discovery.</summary>
    private void Defer(Layer layer)
    {
        var place = _layers.Count;
        while (place > 0 && _layers[place - 1].Depth > layer.Depth)
        {
            place--;
        }

        _layers.Insert(place, layer);
    }

    private void PaintTree(Layer layer)
    {
        foreach (var component in layer.Node.Components)
        {
            if (component.IsRunning)
            {
                layer = PaintComponent(component, layer);
            }
        }

        for (var i = 0; i < layer.Node.Children.Count && layer.Opacity > Invisible; i++)
        {
            var child = layer.Node.Children[i];
            if (child.Active && child.Get<Panel>() is { Depth: > 0 } lifted)
            {
                // A lifted panel, such as an open drop-down, is also free of the clips above it.
                Defer(
                    layer with
                    {
                        Node = child,
                        Depth = layer.Depth + lifted.Depth,
                        Clip = layer.Screen,
                        Disc = default,
                    }
                );
            }
            else if (child.Active)
            {
                PaintTree(layer with { Node = child });
            }
        }
    }

    /// <returns>What holds for the rest of the node and its children.</returns>
    private Layer PaintComponent(Component component, Layer layer)
    {
        switch (component)
        {
            case Widget widget:
                return PaintWidget(widget, layer with { Opacity = layer.Opacity * Maths.Clamp01(widget.Alpha) });
            case Renderer { Bounds: var box } renderer
                when Rect.FromCenter(box.Center.XY(), box.Size.XY()).Overlaps(layer.Clip):
                _painter.Begin(layer.Node, layer.Clip);
                _painter.AddModel(renderer, layer.Opacity);
                break;
            case FocusFence barrier:
                (FirstReachable, TopBarrier) = (HitAreas.Count, barrier);
                break;
        }

        return layer;
    }

    private Layer PaintWidget(Widget widget, Layer layer)
    {
        if (widget.CatchesPointer)
        {
            HitAreas.Add(new HitArea(widget, layer.Clip));
        }

        if (widget is Panel { Clips: true } panel)
        {
            var disc = panel.ClipsRound ? widget.WorldRect : layer.Disc;
            return layer with { Clip = layer.Clip.Intersect(widget.WorldRect), Disc = disc };
        }

        // The margin allows for shadows and for text that overflows.
        if (layer.Opacity > Invisible && widget.WorldRect.Grow(layer.Screen.Height / 4f).Overlaps(layer.Clip))
        {
            _painter.Begin(layer.Node, layer.Clip, layer.Disc);
            widget.Paint(_painter, widget.Color.WithAlpha(layer.Opacity));
        }

        return layer;
    }

    internal readonly record struct HitArea(Widget Widget, Rect Clip);

    /// <param name="Disc">Where it is not empty, what lies outside the ellipse inside it is hidden too.</param>
    private readonly record struct Layer(
        Node Node,
        int Depth,
        float Opacity,
        Rect Clip,
        Rect Screen,
        Rect Disc = default
    );
}
