namespace Quobb.Engine;

/// <summary>Puts the active children in order at the centres of equal cells.</summary>
/// <remarks>
/// A long list can keep children only for the cells in view: it sets <see cref="CellCount"/> to the whole list and
/// <see cref="FirstCell"/> to the cell of its first child, and the block is measured as if every cell were there.
/// </remarks>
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

    /// <summary>The cell of the first active child; those before it are left empty.</summary>
    public int FirstCell { get; set; }

    /// <summary>The cells that the block has room for; 0 for as many as there are children.</summary>
    public int CellCount { get; set; }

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
        var shape = ShapeOf(Math.Max(CellCount, FirstCell + cells.Count));
        for (var i = 0; i < cells.Count; i++)
        {
            var center = CenterOf(FirstCell + i, shape);
            cells[i].LocalPosition = center.WithZ(cells[i].LocalPosition.Z);
        }
    }

    /// <summary>The cells that a box in the node's space touches, as the first and the one after the last.</summary>
    public (int First, int End) CellsWithin(Rect box)
    {
        if (CellCount <= 0)
        {
            return (0, 0);
        }

        var shape = ShapeOf(CellCount);
        var (near, far) = IsVertical
            ? ((box.X - shape.TopLeft.X) / CellSize.X, (box.Max.X - shape.TopLeft.X) / CellSize.X)
            : ((shape.TopLeft.Y - box.Max.Y) / CellSize.Y, (shape.TopLeft.Y - box.Y) / CellSize.Y);
        var firstLine = Math.Max((int)MathF.Floor(near), 0);
        var endLine = Math.Max((int)MathF.Ceiling(far), firstLine);
        return (Math.Min(firstLine * shape.PerLine, CellCount), Math.Min(endLine * shape.PerLine, CellCount));
    }

    /// <summary>The box of a cell in the node's space, also of one that has no child now.</summary>
    public Rect BoxOfCell(int index) => CellBox(index, ShapeOf(Math.Max(CellCount, FirstCell + CountChildren())));

    /// <summary>
    /// The box of every cell that <see cref="CellCount"/> makes room for, in the node's space, with the margins that the
    /// children in their cells leave: as large as the children would be if every cell had one.
    /// </summary>
    /// <param name="children">The box around the active children.</param>
    internal Rect BlockAround(Rect? children)
    {
        var shape = ShapeOf(CellCount);
        var block = Rect.FromCorners(
            shape.TopLeft - new Vector2(0f, shape.Size.Y),
            shape.TopLeft + new Vector2(shape.Size.X, 0f)
        );
        if (children is not { } shown)
        {
            return block;
        }

        var (first, last) = (CellBox(FirstCell, shape), CellBox(FirstCell + CountChildren() - 1, shape));
        var cells = first.Union(last);
        return Rect.FromCorners(block.Min + (shown.Min - cells.Min), block.Max + (shown.Max - cells.Max));
    }

    private int CountChildren()
    {
        var count = 0;
        foreach (var child in Node.Children)
        {
            count += child.Active && !child.IsDoomed ? 1 : 0;
        }

        return count;
    }

    private Rect CellBox(int index, Shape shape) => Rect.FromCenter(CenterOf(index, shape), CellSize);

    private Shape ShapeOf(int count)
    {
        var perLine = Math.Max(CellsPerLine > 0 ? Math.Min(CellsPerLine, count) : count, 1);
        var size = CellAt(perLine, (count + perLine - 1) / perLine) * CellSize;
        return new Shape(perLine, size, size * new Vector2(-Pivot.X, 1f - Pivot.Y));
    }

    private Vector2 CenterOf(int index, Shape shape) =>
        shape.TopLeft
        + (
            (CellAt(index % shape.PerLine, index / shape.PerLine) + new Vector2(0.5f)) * CellSize * new Vector2(1f, -1f)
        );

    private Vector2 CellAt(int along, int line) => IsVertical ? new Vector2(line, along) : new Vector2(along, line);

    /// <param name="TopLeft">The block's top left corner in the node's space.</param>
    private readonly record struct Shape(int PerLine, Vector2 Size, Vector2 TopLeft);
}
