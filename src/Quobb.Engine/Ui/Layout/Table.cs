namespace Quobb.Engine;

/// <summary>Puts the active children in a row or a column, each taking the room of its own widgets.</summary>
public sealed class Table : Layout
{
    [Wired]
    public bool IsVertical { get; set; }

    [Wired]
    public float Gap { get; set; }

    /// <summary>Where the node lies along the line, from 0 at its start to 1 at its end.</summary>
    [Wired]
    public float Pivot { get; set; } = 0.5f;

    public override void Arrange()
    {
        var direction = IsVertical ? -Vector2.UnitY : Vector2.UnitX;
        using var places = Scratch<(Node Child, float Offset)>.Rent();
        var length = 0f;
        foreach (var child in Node.Children)
        {
            // Measured in its own space, so that a child that pops or dips does not push its neighbours.
            if (child.Active && !child.IsDoomed && Measure(child, child) is { } box)
            {
                places.Items.Add((child, length + (IsVertical ? box.Max.Y : -box.Min.X)));
                length += (IsVertical ? box.Height : box.Width) + Gap;
            }
        }

        foreach (var (child, offset) in places)
        {
            var along = direction * (offset - ((length - Gap) * Pivot));
            var old = child.LocalPosition;
            child.LocalPosition = IsVertical ? old with { Y = along.Y } : old with { X = along.X };
        }
    }
}
