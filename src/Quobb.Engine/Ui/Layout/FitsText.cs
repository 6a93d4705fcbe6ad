namespace Quobb.Engine;

/// <summary>
/// Sizes its node's widget to a label's text with a margin around it, so that a plate behind words of any length, and
/// in any language, hugs them.
/// </summary>
public sealed class FitsText : Layout
{
    [Wired]
    public Label Source { get; set; } = null!;

    /// <summary>Left free on each side of the text, in the label's units.</summary>
    [Wired]
    public Vector2 Margin { get; set; }

    public override void Arrange()
    {
        var text = Source.TextSize * Vector2.Abs(Source.Node.LocalScale.XY());
        Node.Require<Widget>().Size = text.X > 0f ? text + (2f * Margin) : Vector2.Zero;
    }
}
