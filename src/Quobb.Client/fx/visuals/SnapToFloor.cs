namespace Quobb.Client;

/// <summary>Moves its node along one axis on to whatever lies there.</summary>
public sealed class SnapToFloor : Component
{
    private const float RunUp = 500f;

    [Wired]
    internal Vector3 m_direction = -Vector3.UnitY;

    protected override void OnFrame()
    {
        if (SolidPhysics.Current.Cast(new Ray(Node.Position - (m_direction * RunUp), m_direction), out var hit))
        {
            Node.Position = Vector3.Lerp(Node.Position, hit.Point, Vector3.Abs(m_direction));
        }
    }
}
