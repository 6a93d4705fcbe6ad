namespace Quobb.Engine;

/// <summary>Keeps its node's widget as big as another, and leaves its place alone.</summary>
public sealed class SizeFollower : Layout
{
    [Wired]
    public Widget Source { get; set; } = null!;

    public override void Arrange() => Node.Require<Widget>().Size = Source.Size;
}
