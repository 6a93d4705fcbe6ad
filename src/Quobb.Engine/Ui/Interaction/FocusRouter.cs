namespace Quobb.Engine;

/// <summary>Keeps a selection among what can be reached, and moves and clicks it by key and gamepad.</summary>
internal sealed class FocusRouter(UiSystem ui)
{
    private const float Deflection = 0.6f;
    private const float FirstRepeatSeconds = 0.45f;
    private const float RepeatSeconds = 0.13f;
    private const int ConfirmingControls = 3;

    private readonly List<Focusable> _reachable = [];
    private Direction? _heldDirection;
    private Focusable? _confirmTarget;
    private TextField? _finishedField;
    private float _nextRepeat;
    private long _selections;
    private long _lastMoveFrame;
    private bool _choseItself;

    public MenuKeys Keys { get; set; } = new();

    public Action? AfterKeys { get; set; }

    public Focusable? Selected { get; private set; }

    /// <summary>The text field that has the keyboard.</summary>
    public TextField? Typist { get; set; }

    /// <summary>The drop-down that was opened last.</summary>
    public DropDown? OpenList { get; set; }

    public bool IsShown
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Highlight(Selected, value);
            }
        }
    }

    public void Route()
    {
        FindReachable();
        TypeIntoSelectedField();
        var typist = Typist;

        // The field takes the keys that it reads, so up and down are seen first.
        var leaving = typist is null ? null : UpOrDownOf(Keys.Heading());
        typist?.TakeKeys();
        if (typist is not null && Typist is null)
        {
            // Return or Esc ends the typing; the field starts again only once the selection has been elsewhere.
            _finishedField = typist;
        }

        CloseListOnCancel();
        Keys.Poll();

        // Asking may run a command that changes the screen; the press belongs to what was selected before that.
        _confirmTarget = Selected;
        var confirms = AskKeys();
        AfterKeys?.Invoke();
        if (confirms)
        {
            Confirm();
        }

        _confirmTarget = null;
        RouteDirection(typist is null ? DirectionOf(Keys.Heading()) : leaving);
        if (typist is null)
        {
            RouteLeaps();
        }
    }

    /// <summary>Whether this frame's confirming press, while the kit asks about it, goes to a selection that shows.</summary>
    public bool PressesSelection => _confirmTarget is not null && IsShown && IsConfirmPressed();

    /// <summary>Clicks what was selected when this frame's keys came in, unless they have clicked already.</summary>
    public void Confirm()
    {
        var target = _confirmTarget;
        _confirmTarget = null;
        if (target is { CanBeSelected: true } && _reachable.Contains(target))
        {
            IsShown = true;
            Ui.Click(target.Node);
        }
    }

    /// <summary>
    /// A confirming press may also reach the game as a command that clicks something, but one press is one click. A
    /// selection that the player can see gets it; otherwise the command does.
    /// </summary>
    public bool AdmitsClick()
    {
        if (PressesSelection)
        {
            return false;
        }

        _confirmTarget = null;
        return true;
    }

    public void Select(Focusable? target)
    {
        if (target == Selected)
        {
            return;
        }

        var left = Selected;
        Selected = target;
        _choseItself = false;
        _finishedField = null;
        if (Typist is { } typist && left?.Node == typist.Node)
        {
            typist.IsEditing = false;
        }

        target?.LastSelected = ++_selections;
        if (IsShown)
        {
            Highlight(left, false);
            Highlight(target, true);
        }
    }

    /// <summary>One press may arrive by two routes, so only the first move of a frame counts.</summary>
    public void Move(Direction direction)
    {
        if (_lastMoveFrame == Clock.Frame || Selected is not { } from)
        {
            return;
        }

        _lastMoveFrame = Clock.Frame;
        if (!IsShown)
        {
            // The first press only shows the player where they are.
            IsShown = true;
        }
        else if (from.Node.Get<IDirectionListener>()?.OnDirection(direction) != true)
        {
            Select(FollowLinks(from, direction) ?? NearestTowards(from, direction) ?? from);
        }
    }

    /// <summary>A text field that shows as selected takes the keyboard at once, as it would after a click.</summary>
    private void TypeIntoSelectedField()
    {
        if (
            Typist is null
            && IsShown
            && Selected?.Node.Get<TextField>() is { IsRunning: true } field
            && field != _finishedField
        )
        {
            field.IsEditing = true;
        }
    }

    /// <summary>Left and right move the caret of the field being typed into; up and down still leave it.</summary>
    private static Direction? UpOrDownOf(Vector2 heading)
    {
        var direction = DirectionOf(heading);
        return direction is Direction.Up or Direction.Down ? direction : null;
    }

    private static bool IsConfirmPressed() =>
        Array.FindIndex(MenuKeys.Watched, Controls.WentDown) is >= 0 and < ConfirmingControls;

    private static Direction? DirectionOf(Vector2 heading) =>
        heading switch
        {
            _ when heading.Length() < Deflection => null,
            _ when MathF.Abs(heading.X) > MathF.Abs(heading.Y) => heading.X > 0f ? Direction.Right : Direction.Left,
            _ => heading.Y > 0f ? Direction.Up : Direction.Down,
        };

    private static void Highlight(Focusable? target, bool isOn)
    {
        if (target is null)
        {
            return;
        }

        if (isOn && target.Node.GetAbove<CenterOnSelection>() is { IsRunning: true } centering)
        {
            centering.Recenter();
        }
        else if (isOn && target.Node.GetAbove<ScrollView>() is { IsRunning: true } view)
        {
            view.Reveal(target.Node);
        }

        Notices.Hover(target.Node, isOn);
    }

    // The press is swallowed, or it would also close the popup that holds the list.
    private void CloseListOnCancel()
    {
        if (OpenList is { IsOpen: true } list && (Controls.WentDown(Key.Escape) || Controls.WentDown(PadControl.East)))
        {
            Controls.Swallow(Key.Escape);
            Controls.Swallow(PadControl.East);
            list.Close();
        }
    }

    private bool AskKeys()
    {
        var confirms = false;
        for (var i = 0; i < MenuKeys.Watched.Length; i++)
        {
            confirms |= Keys.WentDown(MenuKeys.Watched[i]) && i < ConfirmingControls;
        }

        return confirms;
    }

    private void RouteDirection(Direction? direction)
    {
        var isNew = direction != _heldDirection || Controls.TappedHeading != Vector2.Zero;
        _heldDirection = direction;
        if (direction is { } held && (isNew || Clock.UnscaledTime >= _nextRepeat))
        {
            _nextRepeat = Clock.UnscaledTime + (isNew ? FirstRepeatSeconds : RepeatSeconds);
            Move(held);
        }
    }

    /// <summary>
    /// Tab goes on to the next control, as right or else down would, and Shift and Tab back. Page Down and Up move a
    /// view's length along the list that holds the selection, or else the first list in reach, and End and Home go to
    /// its ends; a list that the router cannot measure leads them itself (<see cref="ILeapListener"/>).
    /// </summary>
    private void RouteLeaps()
    {
        if (Selected is not { } from)
        {
            return;
        }

        if (Keys.Strikes(Key.Tab))
        {
            var isBack = Controls.IsHeld(Key.LeftShift) || Controls.IsHeld(Key.RightShift);
            Leap(
                Towards(from, isBack ? Direction.Left : Direction.Right)
                    ?? Towards(from, isBack ? Direction.Up : Direction.Down)
            );
        }
        else if (PagesAsked() is { } pages)
        {
            LeapAlong(from, pages);
        }
    }

    private void LeapAlong(Focusable from, float pages)
    {
        if (from.Node.GetAbove<ILeapListener>()?.LeapFrom(from.Node, pages) is { } own)
        {
            Leap(own.Get<Focusable>());
        }
        else if (ListOf(from) is { } list)
        {
            Leap(AlongList(list, from, pages));
        }
    }

    /// <returns>The pages to move by, infinite for an end, or null when no such key went down.</returns>
    private float? PagesAsked() =>
        Keys.Strikes(Key.PageDown) ? 1f
        : Keys.Strikes(Key.PageUp) ? -1f
        : Keys.Strikes(Key.End) ? float.PositiveInfinity
        : Keys.Strikes(Key.Home) ? float.NegativeInfinity
        : null;

    private void Leap(Focusable? target)
    {
        IsShown = true;
        if (target is not null)
        {
            Select(target);
        }
    }

    private Focusable? Towards(Focusable from, Direction direction)
    {
        var next = FollowLinks(from, direction) ?? NearestTowards(from, direction);
        return next == from ? null : next;
    }

    private ScrollView? ListOf(Focusable from)
    {
        if (from.Node.GetAbove<ScrollView>() is { IsRunning: true } own)
        {
            return own;
        }

        foreach (var candidate in _reachable)
        {
            if (candidate.Node.GetAbove<ScrollView>() is { IsRunning: true } view)
            {
                return view;
            }
        }

        return null;
    }

    /// <summary>
    /// What lies nearest a number of the view's lengths on from the selection along the list, keeping to the
    /// selection's line across it; from outside the list, what lies nearest the view's middle.
    /// </summary>
    private Focusable? AlongList(ScrollView list, Focusable from, float pages)
    {
        // Along runs rightwards or downwards, across the other way.
        var along = list.Movement == ScrollMovement.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        var across = new Vector2(along.Y, along.X);
        var view = list.Node.Get<Widget>()?.WorldRect ?? default;
        var isInList = from.Node.GetAbove<ScrollView>() == list;
        var origin = isInList ? CenterOf(from) : view.Center;
        var goal = Vector2.Dot(origin, along) + (isInList ? pages * MathF.Abs(Vector2.Dot(view.Size, along)) : 0f);
        (Focusable? Target, float Cost) best = (null, float.MaxValue);
        foreach (var candidate in _reachable)
        {
            if (candidate.Node.GetAbove<ScrollView>() != list)
            {
                continue;
            }

            var place = CenterOf(candidate);
            var offset = Vector2.Dot(place, along);
            var distance = float.IsInfinity(pages) ? -MathF.Sign(pages) * offset : MathF.Abs(offset - goal);
            var cost = distance + (0.01f * MathF.Abs(Vector2.Dot(place - origin, across)));
            if (cost < best.Cost)
            {
                best = (candidate, cost);
            }
        }

        return best.Target;
    }

    private static Vector2 CenterOf(Focusable focusable) => focusable.Node.Get<Widget>()?.WorldRect.Center ?? default;

    private void FindReachable()
    {
        _reachable.Clear();
        for (var i = ui.FirstReachable; i < ui.HitAreas.Count; i++)
        {
            if (ui.HitAreas[i].Widget.Node.Get<Focusable>() is { CanBeSelected: true } focusable)
            {
                _reachable.Add(focusable);
            }
        }

        if (Selected is null || !_reachable.Contains(Selected))
        {
            var start = BestStart();
            var isUnchosen = start is { LastSelected: 0 };
            Select(start);
            _choseItself = FirstPreferred() is null;

            // What the router fell back on was never the player's choice, so a preferred control that shows later,
            // as a list's first entry does once it has loaded, outranks it when the selection is lost meanwhile.
            if (isUnchosen && _choseItself)
            {
                start!.LastSelected = 0;
            }
        }
        else if (_choseItself && FirstPreferred() is { } preferred)
        {
            // A screen's preferred control may show after the rest; until the player moves, the selection goes to it.
            Select(preferred);
        }
    }

    private Focusable? FirstPreferred()
    {
        foreach (var candidate in _reachable)
        {
            if (candidate.IsPreferred)
            {
                return candidate;
            }
        }

        return null;
    }

    private Focusable? BestStart()
    {
        Focusable? best = null;
        foreach (var candidate in _reachable)
        {
            if (
                best is null
                || (candidate.LastSelected, candidate.IsPreferred).CompareTo((best.LastSelected, best.IsPreferred)) > 0
            )
            {
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>Follows links past what cannot be selected now.</summary>
    private Focusable? FollowLinks(Focusable from, Direction direction)
    {
        Focusable? next = from;
        for (var hops = 0; hops < 64 && next is not null; hops++)
        {
            next = next[direction].OrNull()?.GetBelow<Focusable>(includeInactive: true);
            if (next is not null && _reachable.Contains(next))
            {
                return next;
            }
        }

        return null;
    }

    private Focusable? NearestTowards(Focusable from, Direction direction)
    {
        var origin = TurnedRight(from, direction);
        (Focusable? Target, float Cost) best = (null, float.MaxValue);
        foreach (var candidate in _reachable)
        {
            var box = TurnedRight(candidate, direction);
            var ahead = MathF.Max(box.X - origin.Max.X, 0f);
            var aside = MathF.Max(MathF.Max(box.Y - origin.Max.Y, origin.Y - box.Max.Y), 0f);
            var cost = ahead + (3f * aside) + (0.05f * Vector2.Distance(box.Center, origin.Center));
            if (box.Center.X > origin.Max.X - 1f && box.X > origin.X + 1f && cost < best.Cost)
            {
                best = (candidate, cost);
            }
        }

        return best.Target;
    }

    /// <summary>The widget's box, mirrored so that the direction points to the right.</summary>
    private static Rect TurnedRight(Focusable focusable, Direction direction)
    {
        var box = focusable.Node.Get<Widget>()?.WorldRect ?? default;
        box = direction is Direction.Up or Direction.Down ? new Rect(box.Y, box.X, box.Height, box.Width) : box;
        return direction is Direction.Down or Direction.Left ? box with { X = -box.Max.X } : box;
    }
}
