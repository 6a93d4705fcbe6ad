namespace Quobb.Content;

/// <summary>Points of a rectangle, for pivots, anchors and text.</summary>
internal static class Spot
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}

/// <summary>Places a piece by any of its components, and gives that component back for wiring. Pieces are centred on their nodes.</summary>
internal static class Placing
{
    /// <summary>From the parent's centre, with Y up.</summary>
    public static T At<T>(this T piece, float x, float y)
        where T : Component
    {
        piece.Node.At(x, y);
        return piece;
    }

    /// <summary>Keeps the piece's own spot on that spot of its parent, moved inwards by the margins (or right and up, along a centred axis).</summary>
    public static T Pinned<T>(this T piece, Vector2 spot, float marginX = 0f, float marginY = 0f)
        where T : Component
    {
        TurnGrowthInwards(piece.Node, spot);
        var own = piece.Node.Get<Widget>()?.LocalRect ?? default;
        var inwards = new Vector2(spot.X > 0.5f ? -marginX : marginX, spot.Y > 0.5f ? -marginY : marginY);
        var anchor = piece.Node.GetOrAdd<Anchor>();
        (anchor.Point, anchor.Offset) = (spot, inwards - own.Min - (own.Size * spot));
        anchor.Arrange();
        return piece;
    }

    /// <summary>Fills the parent, less the margin.</summary>
    public static T Stretched<T>(this T piece, float margin = 0f)
        where T : Component => piece.Stretched(new Insets(margin));

    /// <inheritdoc cref="Stretched{T}(T, float)"/>
    public static T Stretched<T>(this T piece, Insets margin, bool across = true, bool down = true)
        where T : Component
    {
        var anchor = piece.Node.GetOrAdd<Anchor>();
        (anchor.StretchesAcross, anchor.StretchesDown, anchor.Margin) = (across, down, margin);
        anchor.Arrange();
        return piece;
    }

    /// <summary>Covers the whole screen, wherever its parent is.</summary>
    public static T FullScreen<T>(this T piece)
        where T : Component
    {
        piece.Node.GetOrAdd<Anchor>().UsesScreen = true;
        return piece.Stretched();
    }

    public static T Named<T>(this T piece, string name)
        where T : Component
    {
        piece.Node.Name = name;
        return piece;
    }

    public static T Inactive<T>(this T piece)
        where T : Component
    {
        piece.Node.Active = false;
        return piece;
    }

    /// <summary>Colours it. A surface that this makes see-through leaves what stands on it solid.</summary>
    public static T Tinted<T>(this T piece, Color color)
        where T : Component
    {
        var widget = piece.Node.Require<Widget>();
        widget.Color = color;
        if (widget is Image image && color.A > 0f)
        {
            (image.OwnAlpha, image.Alpha) = (color.A, 1f);
        }

        return piece;
    }

    /// <summary>Puts the text of a label at that spot of its rectangle.</summary>
    public static T Aligned<T>(this T piece, Vector2 spot)
        where T : Component
    {
        piece.Node.Require<Label>().Alignment = spot;
        return piece;
    }

    /// <summary>Has keys and the gamepad start here.</summary>
    public static T Preferred<T>(this T piece)
        where T : Component
    {
        piece.Node.Require<Focusable>().IsPreferred = true;
        return piece;
    }

    /// <summary>Leaves it to the pointer, for a HUD in which the keys and the stick steer the crab.</summary>
    public static T PointerOnly<T>(this T piece)
        where T : Component
    {
        piece.Node.Require<Focusable>().Destroy();
        return piece;
    }

    public static T OnClick<T>(this T button, Component target, string method, params object?[] arguments)
        where T : Component
    {
        button.Node.Require<Button>().Clicked.Add(new Callback(target, method, arguments));
        return button;
    }

    /// <summary>Pops up from small when it first shows.</summary>
    public static T PoppingIn<T>(this T piece, float delay = 0f, float from = 0.7f)
        where T : Component
    {
        piece.Node.Add(
            new ScaleTween
            {
                From = new Vector3(from),
                To = Vector3.One,
                Duration = 0.28f,
                Delay = delay,
                Easing = Theme.Overshoot,
                Group = Kit.DecorationGroup,
            }
        );
        return piece;
    }

    /// <summary>Swells and shrinks for ever, to draw the eye.</summary>
    public static T Pulsing<T>(this T piece, float to = 1.08f)
        where T : Component
    {
        piece.Node.Add(
            new ScaleTween
            {
                From = Vector3.One,
                To = new Vector3(to),
                Duration = 0.6f,
                Easing = Curve.Eased(),
                Repeat = TweenRepeat.BackAndForth,
                Group = Kit.DecorationGroup,
            }
        );
        return piece;
    }

    /// <summary>Slides a pinned piece in from so far away when it first shows.</summary>
    public static T SlidingIn<T>(this T piece, float fromX, float fromY, float delay = 0f)
        where T : Component
    {
        piece.Node.Require<Anchor>();
        piece.Node.Add(
            new ShiftTween
            {
                From = new Vector2(fromX, fromY),
                Duration = 0.35f,
                Delay = delay,
                Easing = Theme.Overshoot,
                Group = Kit.DecorationGroup,
            }
        );
        return piece;
    }

    /// <summary>Has a label take the room that its text needs: in width and height, or wrapped and downwards.</summary>
    public static T Growing<T>(this T piece, bool wraps = false)
        where T : Component
    {
        piece.Node.Require<Label>().Fit = wraps ? TextFit.GrowDown : TextFit.Grow;
        return piece;
    }

    /// <summary>For a label that shows what a player typed, whose brackets must not count as markup.</summary>
    public static Label Verbatim(this Label label)
    {
        label.HasMarkup = false;
        return label;
    }

    /// <summary>What takes its size as the game runs must grow away from the side that it is pinned to.</summary>
    private static void TurnGrowthInwards(Node node, Vector2 spot)
    {
        node.Get<Grid>()?.Pivot = spot;
        if (node.Get<Table>() is { } table)
        {
            table.Pivot = table.IsVertical ? 1f - spot.Y : spot.X;
        }

        if (node.Get<Label>() is { Fit: TextFit.Grow or TextFit.GrowDown } label)
        {
            label.Pivot = spot;
        }
    }
}
