namespace Quobb.Client;

/// <summary>Keeps a shoe from sinking below the X-Z plane of another node.</summary>
public sealed class ShoeFitter : Component
{
    [Wired]
    internal Node? root;

    protected override void OnLateFrame()
    {
        if (root?.ToLocal(Node.Position).Y is < 0f and var height)
        {
            Node.SetPose(Node.Position - (root.AxisY * height), Rotations.Facing(root.AxisY, Vector3.UnitY));
        }
    }
}
