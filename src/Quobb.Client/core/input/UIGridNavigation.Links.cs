/*
 * Link chooses the Ways for the movement, so that the same code serves both orientations, then
 * joins the cells within each row, each row to the next, and the outer cells to the extremities.
 * It expects rows without empty ones, which SetupNavigation has removed.
 */
namespace Quobb.Client;

// Writes the links. In a horizontal grid the "rows" are columns that stand side by side.
public sealed partial class UIGridNavigation
{
    private static readonly Ways s_vertical = new(Direction.Left, Direction.Right, Direction.Up, Direction.Down);
    private static readonly Ways s_horizontal = new(Direction.Up, Direction.Down, Direction.Left, Direction.Right);

    /// <summary>
    /// The controls of extremities that already have a reporter. Watched adds one only once for
    /// each, and Select treats these controls as outside the grid.
    /// </summary>
    private readonly HashSet<Node> m_watched = [];

    /// <summary>
    /// The shorter row's last cell stands in for those it lacks. With three cells above two, the
    /// third leads down to the second, whose own way up still leads to the second above.
    /// </summary>
    private static void LinkRows(List<Focusable> above, List<Focusable> below, Ways ways)
    {
        for (var j = 0; j < Math.Max(above.Count, below.Count); j++)
        {
            var (upper, lower) = (above[Math.Min(j, above.Count - 1)], below[Math.Min(j, below.Count - 1)]);
            if (j < below.Count)
            {
                lower[ways.Above] = upper.Node;
            }

            if (j < above.Count)
            {
                upper[ways.Below] = lower.Node;
            }
        }
    }

    private void Link(List<List<Focusable>> rows, ScrollMovement movement)
    {
        var ways = movement == ScrollMovement.Horizontal ? s_horizontal : s_vertical;
        for (var i = 0; i < rows.Count; i++)
        {
            LinkWithinRow(rows[i], i, ways);
            if (i > 0)
            {
                LinkRows(rows[i - 1], rows[i], ways);
            }
        }

        // With no cells between them, opposite extremities lead to each other.
        if (rows.Count == 0)
        {
            LinkAcross(Direction.Up, Direction.Down);
            LinkAcross(Direction.Left, Direction.Right);
        }
        else if (movement is ScrollMovement.Horizontal or ScrollMovement.Vertical)
        {
            LinkEdge(rows.Select(row => row[0]), ways.Before, ways.After, entry: rows[0][0]);
            LinkEdge(rows.Select(row => row[^1]), ways.After, ways.Before, entry: rows[0][^1]);
            LinkEdge(rows[0], ways.Above, ways.Below, entry: rows[0][0]);
            LinkEdge(rows[^1], ways.Below, ways.Above, entry: rows[^1][^1]);
        }
    }

    private void LinkWithinRow(List<Focusable> row, int i, Ways ways)
    {
        for (var j = 0; j < row.Count; j++)
        {
            // Set up anew on each refill, since a reused cell may have changed its place.
            row[j].Node.GetOrAdd<UIGridInteractable>().Setup(i, j, OnElementHover);
            if (j > 0)
            {
                row[j][ways.Before] = row[j - 1].Node;
                row[j - 1][ways.After] = row[j].Node;
            }
        }
    }

    private void LinkEdge(IEnumerable<Focusable> edge, Direction outwards, Direction inwards, Focusable entry)
    {
        if (m_extremities[outwards] is not { } extremity)
        {
            return;
        }

        foreach (var cell in edge)
        {
            cell[outwards] = extremity;
        }

        LinkFromExtremity(outwards, inwards, entry.Node);
    }

    private void LinkAcross(Direction side, Direction opposite)
    {
        LinkFromExtremity(side, opposite, m_extremities[opposite]);
        LinkFromExtremity(opposite, side, m_extremities[side]);
    }

    /// <summary>
    /// A null target clears the link, so an extremity with no opposite doesn't keep leading to a
    /// cell of an earlier fill.
    /// </summary>
    private void LinkFromExtremity(Direction side, Direction inwards, Node? target) =>
        m_extremities[side]?.GetBelow<Focusable>(includeInactive: true)?[inwards] = target;

    /// <summary>Before and after run within a row; above and below run between rows.</summary>
    private readonly record struct Ways(Direction Before, Direction After, Direction Above, Direction Below);
}
