namespace Quobb.Client;

/// <summary>Pins its node to one height.</summary>
public sealed class SnapToHeight : Component
{
    [Wired]
    internal float m_height = -0.25f;

    protected override void OnFrame() => Node.Position = Node.Position.WithZ(-m_height);
}
