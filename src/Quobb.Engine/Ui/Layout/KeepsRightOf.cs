namespace Quobb.Engine;

/// <summary>
/// Pushes an anchored node to the right of another widget while that one reaches over its place, as a button beside a
/// panel that grows; it comes back to its place when the other shrinks.
/// </summary>
public sealed class KeepsRightOf : Layout
{
    [Wired]
    public Widget Source { get; set; } = null!;

    /// <summary>Left free between the two.</summary>
    [Wired]
    public float Gap { get; set; }

    public override void Arrange()
    {
        if (
            Node.Parent is not { } parent
            || Node.Get<Anchor>() is not { } anchor
            || Measure(Node, parent) is not { } own
        )
        {
            return;
        }

        // Where its anchor alone would put it, without the push of the last frame.
        var left = own.Min.X - anchor.Shift.X;
        var edge = Source.RectIn(parent).Max.X + Gap;
        anchor.Shift = anchor.Shift with { X = MathF.Max(0f, edge - left) };
        anchor.Arrange();
    }
}
