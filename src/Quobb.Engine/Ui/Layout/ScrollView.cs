namespace Quobb.Engine;

/// <summary>The ways in which a scroll view's content can move.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
    Custom,
}

/// <summary>Moves content behind the clipping <see cref="Panel"/> on its node, by drag, wheel and selection.</summary>
public sealed class ScrollView : Layout, IDragListener, IPressListener, IWheelListener
{
    private const float UnitsPerNotch = 90f;
    private const float Friction = 5f;
    private const float ReturnStrength = 14f;
    private const float IndicatorMargin = 7f;
    private const float IndicatorEnd = 16f;
    private const float ShortestIndicator = 28f;

    private Vector2 _velocity;
    private Vector2 _dragged;
    private Vector2? _destination;
    private float _strength;
    private bool _isDragging;

    /// <summary>A child of the node.</summary>
    [Wired]
    public Node Content { get; set; } = null!;

    [Wired]
    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>How much of a drag counts in each direction when the movement is custom.</summary>
    [Wired]
    public Vector2 CustomMovement { get; set; } = Vector2.One;

    [Wired]
    public float WheelFactor { get; set; } = 1f;

    /// <summary>Room left around the content at the ends.</summary>
    [Wired]
    public float Padding { get; set; } = 8f;

    /// <summary>A child at the right edge, or the foot, that is sized and moved to say how much of the content shows.</summary>
    [Wired]
    public Widget? Indicator { get; set; }

    /// <summary>Where the content's node is.</summary>
    public Vector2 Position
    {
        get => Content.LocalPosition.XY();
        set => Content.LocalPosition = value.WithZ(Content.LocalPosition.Z);
    }

    /// <summary>How far it has been scrolled, from 0 at the start to 1 at the end.</summary>
    public float Fraction
    {
        get
        {
            var limits = Limits();
            return Movement == ScrollMovement.Vertical
                ? Maths.Fraction(limits.Y, limits.Max.Y, Position.Y)
                : Maths.Fraction(limits.Max.X, limits.X, Position.X);
        }
    }

    /// <summary>Whether there is more content than shows.</summary>
    public bool CanScroll => (Limits().Size * Freedom).Length() > 0.5f;

    private Vector2 Freedom =>
        Movement switch
        {
            ScrollMovement.Horizontal => Vector2.UnitX,
            ScrollMovement.Vertical => Vector2.UnitY,
            ScrollMovement.Custom => CustomMovement,
            _ => Vector2.One,
        };

    private Rect View => Node.Require<Panel>().LocalRect;

    /// <summary>Jumps to the top or the left.</summary>
    public void ResetPosition()
    {
        StopMoving();
        ArrangeFromRoot(Node);
        Content.GetAllBelow<Layout>().ForEach(layout => layout.Arrange());
        Position = Allowed(new Vector2(float.MaxValue, float.MinValue));
    }

    public void StopMoving() => (_velocity, _destination) = (Vector2.Zero, null);

    /// <summary>Eases towards a position of the content, as far as the ends allow.</summary>
    public void GlideTo(Vector2 position, float strength = 12f) =>
        (_velocity, _destination, _strength) = (Vector2.Zero, position, strength);

    public void CenterOn(Node target) => GlideTo(Position + View.Center - BoxOf(target).Center);

    /// <summary>Scrolls no further than it takes to show the target.</summary>
    public void Reveal(Node target) => GlideTo(Position + ShiftToShow(BoxOf(target)));

    /// <summary>
    /// Jumps no further than it takes to show a box in the space of a node within the content, such as a cell of a long
    /// list that is given its item only once it shows.
    /// </summary>
    public void JumpToShow(Node space, Rect box)
    {
        var (first, second) = (InView(space, box.Min), InView(space, box.Max));
        StopMoving();
        Position = Allowed(
            Position + ShiftToShow(Rect.FromCorners(Vector2.Min(first, second), Vector2.Max(first, second)))
        );
    }

    public override void Arrange()
    {
        Coast();
        if (Indicator is not null)
        {
            PlaceIndicator(Indicator);
        }
    }

    void IDragListener.OnDrag(Vector2 pixels)
    {
        (_isDragging, _destination) = (true, null);

        // Beyond an end it pulls back like rubber.
        var step = pixels / MathF.Max(Node.Scale.X, 0.001f) * Freedom * (Allowed(Position) == Position ? 1f : 0.35f);
        Position += step;
        _dragged += step;
    }

    void IDragListener.OnDragEnd() => _isDragging = false;

    void IPressListener.OnPress(bool isDown) => _velocity = isDown ? Vector2.Zero : _velocity;

    void IWheelListener.OnWheel(float notches)
    {
        var direction = Movement == ScrollMovement.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        GlideTo(Allowed((_destination ?? Position) + (direction * notches * UnitsPerNotch * WheelFactor)), 18f);
    }

    protected override void OnStarted()
    {
        if (_destination is null)
        {
            ResetPosition();
        }
    }

    protected override void OnDisabled() => _isDragging = false;

    /// <summary>The window may have changed its size while the view was hidden.</summary>
    private static void ArrangeFromRoot(Node? node)
    {
        if (node is not null)
        {
            ArrangeFromRoot(node.Parent);
            node.Get<Anchor>()?.Arrange();
        }
    }

    private void Coast()
    {
        var seconds = MathF.Min(Clock.UnscaledDelta, 0.1f);
        if (_isDragging && seconds > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, _dragged / seconds, 0.5f);
            _dragged = Vector2.Zero;
            return;
        }

        Position += _velocity * seconds;
        var goal = Allowed(_destination ?? Position);
        _velocity *= MathF.Exp(-(goal == Position ? Friction : Friction * 6f) * seconds);
        _velocity = _velocity.LengthSquared() < 1f ? Vector2.Zero : _velocity;
        if (Vector2.Distance(goal, Position) < 0.1f)
        {
            (Position, _destination) = (goal, null);
            return;
        }

        Position = Vector2.Lerp(
            goal,
            Position,
            MathF.Exp(-(_destination is null ? ReturnStrength : _strength) * seconds)
        );
    }

    private void PlaceIndicator(Widget indicator)
    {
        indicator.Enabled = CanScroll;
        var track = (
            Movement == ScrollMovement.Vertical
                ? new Insets(IndicatorMargin, IndicatorEnd)
                : new Insets(IndicatorEnd, IndicatorMargin)
        ).Shrink(View);
        var lengths = Vector2.Max(track.Size * View.Size / (View.Size + Limits().Size), new Vector2(ShortestIndicator));
        var travel = (track.Size - lengths) * Fraction;
        if (Movement == ScrollMovement.Vertical)
        {
            indicator.Height = lengths.Y;
            indicator.Node.LocalPosition = new Vector3(track.Max.X, track.Max.Y - travel.Y - (lengths.Y / 2f), 0f);
        }
        else
        {
            indicator.Width = lengths.X;
            indicator.Node.LocalPosition = new Vector3(track.X + travel.X + (lengths.X / 2f), track.Y, 0f);
        }
    }

    private Vector2 InView(Node space, Vector2 point) => Node.ToLocal(space.ToWorld(point.WithZ(0f))).XY();

    private Vector2 ShiftToShow(Rect box)
    {
        var shown = box.Grow(Padding);
        return Vector2.Max(View.Min - shown.Min, Vector2.Zero) + Vector2.Min(View.Max - shown.Max, Vector2.Zero);
    }

    private Rect BoxOf(Node target) =>
        Measure(target, Node) ?? Rect.FromCenter(Node.ToLocal(target.Position).XY(), Vector2.Zero);

    /// <summary>The positions between which no gap shows. Content that is too small rests at the top left.</summary>
    private Rect Limits()
    {
        var box = (Measure(Content, Content) ?? default).Grow(Padding);
        var (low, high) = (View.Max - box.Max, View.Min - box.Min);
        return Rect.FromCorners(low with { X = MathF.Min(low.X, high.X) }, high with { Y = MathF.Max(low.Y, high.Y) });
    }

    private Vector2 Allowed(Vector2 position)
    {
        var limits = Limits();
        var inside = Vector2.Clamp(position, limits.Min, limits.Max);
        return new Vector2(Freedom.X == 0f ? Position.X : inside.X, Freedom.Y == 0f ? Position.Y : inside.Y);
    }
}
