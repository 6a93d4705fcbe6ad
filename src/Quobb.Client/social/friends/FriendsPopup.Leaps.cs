namespace Quobb.Client;

// Page Down, Page Up, End and Home move along the whole list, of which only the cells near the view have entries: the
// view jumps to the cell first, and that cell is given its entry at once.
public sealed partial class FriendsPopup : ILeapListener
{
    Node? ILeapListener.LeapFrom(Node from, float pages)
    {
        if (hasChildPopup || cellCount == 0 || !m_grid.IsAlive())
        {
            return null;
        }

        // From outside the list the ends are its ends; a page is left to the keys, among what shows.
        var place = PlaceOf(from);
        if (place is null && !float.IsInfinity(pages))
        {
            return null;
        }

        var (cell, column) = place ?? (0, 0);
        var target = float.IsInfinity(pages)
            ? (pages < 0f ? 0 : cellCount - 1)
            : Math.Clamp(cell + ((int)pages * CellsPerView()), 0, cellCount - 1);
        m_scrollView.JumpToShow(m_grid.Node, m_grid.BoxOfCell(target));
        ShowCells();
        m_grid.Arrange();
        LinkControls();
        return ControlAt(target, column);
    }

    /// <returns>The cell of the entry that holds the control, and the control's place in the entry's row.</returns>
    private (int Cell, int Column)? PlaceOf(Node control)
    {
        var cells = new List<Node>();
        m_grid.CollectCells(cells);
        var index = cells.FindIndex(control.IsWithin);
        if (index < 0)
        {
            return null;
        }

        var column = RowOf(cells[index]).FindIndex(link => link.Node == control);
        return (m_grid.FirstCell + index, Math.Max(column, 0));
    }

    /// <summary>The control in the same place of the cell's row, or else the row's last.</summary>
    private Node? ControlAt(int cell, int column)
    {
        var cells = new List<Node>();
        m_grid.CollectCells(cells);
        var index = cell - m_grid.FirstCell;
        if (index < 0 || index >= cells.Count)
        {
            return null;
        }

        var row = RowOf(cells[index]);
        return row.Count == 0 ? cells[index] : row[Math.Min(column, row.Count - 1)].Node;
    }

    private static List<Focusable> RowOf(Node cell)
    {
        var rows = new List<List<Focusable>>();
        OnEachGridElement(cell, rows);
        return rows.Count == 0 ? [] : rows[0];
    }

    /// <summary>The cells of the whole lines that the view has room for.</summary>
    private int CellsPerView()
    {
        var view = m_scrollView.Node.Require<Panel>().RectIn(m_grid.Node);
        var (length, pitch) = m_grid.IsVertical ? (view.Width, m_grid.CellSize.X) : (view.Height, m_grid.CellSize.Y);
        return Math.Max((int)(length / pitch), 1) * Math.Max(m_grid.CellsPerLine, 1);
    }
}
