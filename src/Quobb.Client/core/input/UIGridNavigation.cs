namespace Quobb.Client;

/// <summary>Makes a grid walkable by keys and gamepad, and remembers the cell that the player last stood on.</summary>
public sealed partial class UIGridNavigation : Component
{
    private const string kSkippedName = "BUTT_Skip";
    private const float kWheelFactor = 1.25f;

    /// <summary>Whose children are walked: a <see cref="Grid"/>'s node, or any other.</summary>
    [Wired]
    internal Node? m_grid;

    [Wired]
    internal ScrollView? m_scrollView;

    [Wired]
    internal Extremities m_extremities = new();

    [Wired]
    internal bool m_enableAutoCenter = true;

    private bool m_isInFocus;
    private UIGridInteractable? m_selected;
    private int m_selectedI = -1;
    private int m_selectedJ = -1;

    /// <summary>Appends whatever rows a child of the grid makes.</summary>
    public delegate void OnElement(Node child, List<List<Focusable>> rows);

    /// <summary>When set, it gathers each child in place of the default: one row of all the child's controls.</summary>
    public event OnElement? OnEachGridElement;

    public bool IsInFocus => m_isInFocus;

    public Node? FocusedElement => m_selected.OrNull()?.Node;

    public Node? UpperExtremity
    {
        set => m_extremities.up = Watched(value, 1, 0);
    }

    public Node? LowerExtremity
    {
        set => m_extremities.down = Watched(value, -1, 0);
    }

    public Node? LeftExtremity
    {
        set => m_extremities.left = Watched(value, 0, -1);
    }

    public Node? RightExtremity
    {
        set => m_extremities.right = Watched(value, 0, 1);
    }

    public bool EnableJoyPadAutoCenter
    {
        get => m_enableAutoCenter;
        set
        {
            m_enableAutoCenter = value;
            ApplyAutoCenter();
        }
    }

    /// <summary>Links the grid's cells. Call it after each refill.</summary>
    /// <param name="focusLast">Whether the selection goes to the remembered cell; otherwise that is forgotten.</param>
    public void SetupNavigation(bool focusLast)
    {
        var isVertical = m_grid?.Get<Grid>() is { IsVertical: true };
        var movement = m_scrollView?.Movement ?? (isVertical ? ScrollMovement.Vertical : ScrollMovement.Horizontal);
        SetupNavigation(GatherRows(), movement, focusLast);
    }

    public void SetupNavigation(Grid grid, ScrollMovement movement, bool focusLast)
    {
        m_grid = grid.Node;
        ApplyAutoCenter();
        SetupNavigation(GatherRows(), movement, focusLast);
    }

    /// <summary>Links rows that the caller has gathered. Empty ones are left out.</summary>
    public void SetupNavigation(List<List<Focusable>> rows, ScrollMovement movement, bool focusLast)
    {
        rows = rows.FindAll(row => row.Count > 0);
        Link(rows, movement);
        RestoreSelection(rows, focusLast);
    }

    /// <summary>
    /// Selects a control, which the grid remembers when it is one of its cells; any other leaves the grid, which then
    /// forgets its own.
    /// </summary>
    public void Select(Node control)
    {
        var cell = m_watched.Contains(control) ? null : control.Get<UIGridInteractable>();
        (m_selected, m_isInFocus) = (cell, cell is not null);
        if (cell is null)
        {
            (m_selectedI, m_selectedJ) = (-1, -1);
        }

        Ui.Selected = control;
    }

    protected override void OnStarted()
    {
        if (m_grid is not null)
        {
            ApplyAutoCenter();
            UIController.current?.AddEventListener(UIEvent.OnInputMethodChanged, OnInputMethodChanged);
        }

        (UpperExtremity, LowerExtremity) = (m_extremities.up, m_extremities.down);
        (LeftExtremity, RightExtremity) = (m_extremities.left, m_extremities.right);
        m_scrollView?.WheelFactor = kWheelFactor;
    }

    protected override void OnDestroyed() =>
        UIController.current?.RemoveEventListener(UIEvent.OnInputMethodChanged, OnInputMethodChanged);

    private static bool IsMouseInUse() => UIInputHandler.s_currentDevice == UIInputHandler.DeviceType.Mouse;

    // An extremity may border several grids, so each adds a reporter of its own.
    private Node? Watched(Node? extremity, int i, int j)
    {
        var control = extremity?.GetBelow<Focusable>(includeInactive: true)?.Node ?? extremity;
        if (control is not null && m_watched.Add(control))
        {
            control.Add<UIGridInteractable>().Setup(i, j, (hovered, _, _, _) => m_isInFocus &= !hovered);
        }

        return extremity;
    }

    private void OnInputMethodChanged(object?[] args) => ApplyAutoCenter()?.Recenter();

    /// <returns>The centring, if it is now on.</returns>
    private CenterOnSelection? ApplyAutoCenter()
    {
        var centering = m_grid.OrNull()?.Get<CenterOnSelection>();
        centering?.Enabled = m_enableAutoCenter && !IsMouseInUse();
        return centering is { Enabled: true } ? centering : null;
    }

    private List<List<Focusable>> GatherRows()
    {
        List<List<Focusable>> rows = [];
        foreach (var child in m_grid?.Children.Where(child => child.Active && !child.IsDoomed) ?? [])
        {
            if (OnEachGridElement is { } gather)
            {
                gather(child, rows);
            }
            else
            {
                rows.Add(
                    child.GetAllBelow<Focusable>().FindAll(cell => cell.Enabled && cell.Node.Name != kSkippedName)
                );
            }
        }

        return rows;
    }

    private void RestoreSelection(List<List<Focusable>> rows, bool focusLast)
    {
        // A list that shows only part of itself moves its cells about, and the selection goes with the same control.
        if (m_selected.IsAlive() && PlaceOf(rows, m_selected.Node) is (var i, var j))
        {
            (m_selectedI, m_selectedJ) = (i, j);
        }

        m_selectedI = Math.Min(m_selectedI, rows.Count - 1);
        m_selectedJ = m_selectedI >= 0 ? Math.Min(m_selectedJ, rows[m_selectedI].Count - 1) : -1;
        if (!focusLast || m_selectedJ < 0)
        {
            (m_selected, m_selectedI, m_selectedJ) = (null, -1, -1);
            return;
        }

        m_isInFocus = true;
        m_selected = rows[m_selectedI][m_selectedJ].Node.Require<UIGridInteractable>();
        Ui.Selected = m_selected.Node;
    }

    private static (int I, int J)? PlaceOf(List<List<Focusable>> rows, Node control)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            for (var j = 0; j < rows[i].Count; j++)
            {
                if (rows[i][j].Node == control)
                {
                    return (i, j);
                }
            }
        }

        return null;
    }

    private void OnElementHover(bool hovered, UIGridInteractable element, int i, int j)
    {
        if (!hovered)
        {
            return;
        }

        var isEntering = !m_isInFocus;
        m_isInFocus = true;
        if (isEntering && m_selected.IsAlive() && !IsMouseInUse())
        {
            Ui.Selected = m_selected.Node;
        }
        else
        {
            (m_selected, m_selectedI, m_selectedJ) = (element, i, j);
        }
    }

    /// <summary>The controls outside the grid that its edges lead to.</summary>
    [Content]
    public sealed class Extremities
    {
        public Node? up;
        public Node? down;
        public Node? left;
        public Node? right;

        internal Node? this[Direction side] =>
            side switch
            {
                Direction.Up => up,
                Direction.Down => down,
                Direction.Left => left,
                _ => right,
            };
    }
}
