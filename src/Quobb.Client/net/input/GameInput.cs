namespace Quobb.Client;

/// <summary>
/// Turns touches and the left mouse button into sticks and drags. Its owner decides what they mean. Positions run from
/// 0 to 1 across the screen, from the bottom left.
/// </summary>
public sealed partial class GameInput : Component
{
    private const int kFingers = 5;

    /// <summary>In order of priority.</summary>
    [Wired]
    internal Control[] m_controls = [];

    /// <summary>One for each finger. The mouse shares the first.</summary>
    private readonly InputPoint[] m_input = [.. Enumerable.Range(0, kFingers).Select(_ => new InputPoint())];

    private float m_aspectRatio = 1f;

    /// <summary>Whether a touch that begins at this pixel may have a control.</summary>
    public delegate bool FilterInput(Vector2 screenPosition);

    public delegate void DragStarted(int controlID, Vector2 start);

    public delegate void DragUpdated(int controlID, Vector2 start, Vector2 position);

    public delegate void DragEnded(int controlID, Vector2 start, Vector2 end);

    public delegate void StickStarted(int controlID, Vector2 start, Vector2 position);

    /// <summary>The direction has length 1 or 0, and the length is in screen heights.</summary>
    public delegate void StickMoved(int controlID, Vector2 direction, float length, Vector2 position);

    public delegate void StickEnded(int controlID, Vector2 end);

    public event FilterInput? filterInput;
    public event DragStarted? dragStarted;
    public event DragUpdated? dragUpdated;
    public event DragEnded? dragEnded;
    public event StickStarted? stickStarted;
    public event StickMoved? stickMoved;
    public event StickEnded? stickEnded;

    private static Vector2 ScreenSize => Vector2.Max(Host.Current.ScreenSize, Vector2.One);

    /// <summary>
    /// The game's input is off while a popup stands over it, such as the start popup as it fades. A press that went down
    /// then and is still held counts as pressed now, or holding and dragging would not steer until the button was let go.
    /// </summary>
    protected override void OnEnabled()
    {
        if (!m_input[0].active && Controls.IsHeld(MouseButton.Left))
        {
            m_input[0].Press(Controls.PressPoint / ScreenSize);
        }
    }

    protected override void OnFrame()
    {
        m_aspectRatio = ScreenSize.X / ScreenSize.Y;
        CollectMouse();
        CollectTouches();
        foreach (var point in m_input)
        {
            if (point is { active: true, assigned: false, down: true })
            {
                Assign(point);
            }
        }

        foreach (var control in m_controls)
        {
            UpdateControl(control);
        }

        foreach (var point in m_input)
        {
            point.EndFrame();
        }
    }

    // A quick click goes down and up within one frame, so neither excludes the other.
    private void CollectMouse()
    {
        var (point, position) = (m_input[0], Controls.Pointer / ScreenSize);
        if (Controls.WentDown(MouseButton.Left))
        {
            point.Press(position);
        }

        if (Controls.IsHeld(MouseButton.Left))
        {
            point.position = position;
        }
        else if (Controls.WentUp(MouseButton.Left))
        {
            point.Release(position);
        }
    }

    private void CollectTouches()
    {
        foreach (var touch in Controls.Touches)
        {
            if (touch.Id is < 0 or >= kFingers)
            {
                continue;
            }

            var (point, position) = (m_input[touch.Id], touch.Position / ScreenSize);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    point.Press(position);
                    break;
                case TouchPhase.Ended:
                    point.Release(position);
                    break;
                default:
                    point.position = position;
                    break;
            }
        }
    }

    private void Assign(InputPoint point)
    {
        foreach (var control in m_controls)
        {
            if (
                (control.inputPoint is null || control.inputPoint == point)
                && control.Contains(point.startPosition, m_aspectRatio)
                && filterInput?.Invoke(point.startPosition * ScreenSize) != false
            )
            {
                (control.inputPoint, point.assigned) = (point, true);
                return;
            }
        }
    }

    private void UpdateControl(Control control)
    {
        if (control.inputPoint is not { } point)
        {
            return;
        }

        if (point.down && !control.snapToFirstTouch)
        {
            point.startPosition = control.rect.Center;
        }

        switch (control.type)
        {
            case Control.Type.Stick:
                UpdateStick(control, point);
                break;
            case Control.Type.Drag:
                UpdateDrag(control.controlID, point);
                break;
        }

        if (point.up)
        {
            control.inputPoint = null;
        }
    }

    private void UpdateStick(Control stick, InputPoint point)
    {
        if (point.down)
        {
            stickStarted?.Invoke(stick.controlID, point.startPosition, point.position);
        }

        var tilt = point.delta * new Vector2(m_aspectRatio, 1f);
        if (point.up || tilt.Length() <= stick.deadZone * stick.Radius(m_aspectRatio))
        {
            tilt = Vector2.Zero;
        }

        stickMoved?.Invoke(stick.controlID, tilt.Normalized(), tilt.Length(), point.position);
        if (point.up)
        {
            stickEnded?.Invoke(stick.controlID, point.position);
        }
    }

    private void UpdateDrag(int controlID, InputPoint point)
    {
        if (point.down)
        {
            dragStarted?.Invoke(controlID, point.startPosition);
        }

        dragUpdated?.Invoke(controlID, point.startPosition, point.position);
        if (point.up)
        {
            dragEnded?.Invoke(controlID, point.startPosition, point.position);
        }
    }
}
