/*
 * Compares each mouse button and finger with what its Pointer kept from the last Route call, and
 * tells the nodes concerned what changed. Route handles the mouse first, then the touches; both
 * pass through Follow, which leads to Press, Drag and Release, and from there to Click. The node
 * hit at the press stays with the Pointer until the release, so drags and clicks are judged by
 * where the press began.
 */
namespace Quobb.Engine;

/// <summary>Turns the mouse and fingers into hovers, presses, drags and clicks.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    /// <summary>As a share of the window's height.</summary>
    private const float DragThreshold = 0.012f;
    private const float DoubleClickSeconds = 0.35f;

    private readonly Pointer[] _buttons = [new(MouseButton.Left), new(MouseButton.Right), new(MouseButton.Middle)];
    private readonly Dictionary<int, Pointer> _fingers = [];
    private (Node? Target, float Time) _lastClick;

    public event Action<Node?, Vector2>? Dragged;

    public event Action<Node?>? DragEnded;

    public bool FollowsMouse { get; set; } = true;

    /// <summary>
    /// Set only while Follow runs, so a listener can ask which button or finger its notice comes
    /// from. It is null during hover and wheel notices.
    /// </summary>
    public Pointer? Current { get; private set; }

    public Node? Hovered { get; private set; }

    public void Route()
    {
        RouteMouse();
        foreach (var touch in Controls.Touches)
        {
            if (!_fingers.TryGetValue(touch.Id, out var finger))
            {
                finger = _fingers[touch.Id] = new Pointer(null, touch.Id);
            }

            // A new finger's Position is still zero here, but that jump is no drag: a touch that
            // begins is pressed instead, and a finger that is not down cannot drag.
            Follow(finger, touch.Position, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
            if (touch.Phase == TouchPhase.Ended)
            {
                _fingers.Remove(touch.Id);
            }
        }
    }

    private static void SendPress(Node? target, bool isDown) =>
        Notices.Send<IPressListener, bool>(target, isDown, static (listener, down) => listener.OnPress(down));

    private void RouteMouse()
    {
        // This can only clear the flag: moving the mouse hides the selection, which lets the hover
        // follow the mouse again.
        ui.Focus.IsShown &= !Controls.PointerMoved;
        var under = ui.HitTest(Controls.Pointer)?.Node;
        Hover(FollowsMouse && !ui.Focus.IsShown ? under : null);
        foreach (var pointer in _buttons)
        {
            var button = pointer.Button!.Value;
            Follow(pointer, Controls.Pointer, Controls.WentDown(button), Controls.WentUp(button));
        }

        if (Controls.Wheel != 0f)
        {
            // Goes by the node under the mouse even while the hover is withheld, so the wheel
            // works while the selection shows.
            var target = Notices.Nearest<IWheelListener>(under);
            Notices.Send<IWheelListener, float>(
                target,
                Controls.Wheel,
                static (listener, notches) => listener.OnWheel(notches)
            );
        }
    }

    private void Hover(Node? target)
    {
        if (target != Hovered)
        {
            // Hovered changes before either notice, so a listener that reads it sees the new node.
            var left = Hovered;
            Hovered = target;
            Notices.Hover(left, false);
            Notices.Hover(target, true);
        }
    }

    private void Follow(Pointer pointer, Vector2 position, bool wentDown, bool wentUp)
    {
        Current = pointer;
        var moved = position - pointer.Position;
        pointer.Position = position;
        if (wentDown)
        {
            Press(pointer);
        }
        else if (moved != Vector2.Zero && pointer is { IsPrimary: true, IsDown: true })
        {
            Drag(pointer, moved);
        }

        // Not an else: a press and release in the same call both count, so a quick tap still
        // clicks.
        if (wentUp)
        {
            Release(pointer);
        }

        Current = null;
    }

    private void Press(Pointer pointer)
    {
        ui.Focus.IsShown = false;
        (pointer.IsDown, pointer.PressPosition) = (true, pointer.Position);
        pointer.Pressed = ui.HitTest(pointer.Position)?.Node;
        if (pointer.IsPrimary && pointer.Pressed?.Get<Focusable>() is { CanBeSelected: true } focusable)
        {
            ui.Focus.Select(focusable);
        }

        SendPress(pointer.Pressed, true);
    }

    private void Drag(Pointer pointer, Vector2 moved)
    {
        // Stays set until the release, even if the pointer comes back. In a window 1000 pixels
        // high, a drag starts beyond 12 pixels from the press.
        pointer.IsDragging |=
            Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold * Host.Current.ScreenSize.Y;
        if (!pointer.IsDragging)
        {
            return;
        }

        // Once found, the node is kept, so the drag stays with it wherever the pointer goes.
        pointer.Dragged ??= Notices.Nearest<IDragListener>(pointer.Pressed);
        Notices.Raise(Dragged, (pointer.Pressed, moved), static (handlers, drag) => handlers(drag.Pressed, drag.moved));

        Notices.Send<IDragListener, Vector2>(
            pointer.Dragged,
            moved,
            static (listener, pixels) => listener.OnDrag(pixels)
        );
    }

    private void Release(Pointer pointer)
    {
        var (pressed, dragged) = (pointer.Pressed, pointer.Dragged);
        Notices.Raise(pointer.IsDragging ? DragEnded : null, pressed, static (handlers, node) => handlers(node));
        (pointer.Pressed, pointer.Dragged, pointer.IsDown, pointer.IsDragging) = (null, null, false, false);
        Notices.Send<IDragListener>(dragged, static listener => listener.OnDragEnd());
        SendPress(pressed, false);
        // Only a drag that found a listener rules out the click. The hit test comes after the
        // notices above, so it sees what their listeners changed.
        if (
            pointer.IsPrimary
            && pressed is not null
            && dragged is null
            && ui.HitTest(pointer.Position)?.Node == pressed
        )
        {
            Click(pressed);
        }
    }

    private void Click(Node target)
    {
        var isSecond = _lastClick.Target == target && Clock.UnscaledTime - _lastClick.Time < DoubleClickSeconds;
        // A second click clears the target: of three clicks on one node at 1.0, 1.2 and 1.4
        // seconds, the second makes a double click and the third starts a new pair.
        _lastClick = (isSecond ? null : target, Clock.UnscaledTime);
        Ui.Click(target);
        if (isSecond)
        {
            Notices.Send<IDoubleClickListener>(target, static listener => listener.OnDoubleClick());
        }
    }
}
