namespace Quobb.Engine;

/// <summary>Puts the active children in order at the centres of equal cells.</summary>
public sealed class Grid : Layout
{
    [Wired]
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>Whether the children run downwards, and not to the right.</summary>
    [Wired]
    public bool IsVertical { get; set; }

    /// <summary>The cells after which a new line starts; 0 for one line.</summary>
    [Wired]
    public int CellsPerLine { get; set; }

    /// <summary>Where the node lies in the block of cells, from (0, 0) at the bottom left to (1, 1).</summary>
    [Wired]
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Appends the children that get a cell, in order.</summary>
    public void CollectCells(List<Node> cells)
    {
        foreach (var child in Node.Children)
        {
            if (child.Active && !child.IsDoomed)
            {
                cells.Add(child);
            }
        }
    }

    public override void Arrange()
    {
        using var scratch = Scratch<Node>.Rent();
        var cells = scratch.Items;
        CollectCells(cells);
        var perLine = Math.Max(CellsPerLine > 0 ? Math.Min(CellsPerLine, cells.Count) : cells.Count, 1);
        var block = CellAt(perLine, (cells.Count + perLine - 1) / perLine) * CellSize;
        var topLeft = block * new Vector2(-Pivot.X, 1f - Pivot.Y);
        for (var i = 0; i < cells.Count; i++)
        {
            var offset = (CellAt(i % perLine, i / perLine) + new Vector2(0.5f)) * CellSize * new Vector2(1f, -1f);
            cells[i].LocalPosition = (topLeft + offset).WithZ(cells[i].LocalPosition.Z);
        }
    }

    private Vector2 CellAt(int along, int line) => IsVertical ? new Vector2(line, along) : new Vector2(along, line);
}
