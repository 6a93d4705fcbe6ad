namespace Quobb.Art;

/// <summary>The bones that a skinned mesh and its clips share. Parents come before their children.</summary>
public class Skeleton
{
    private readonly List<Joint> _joints = [];

    public Matrix4x4[] BindPoses() => [.. _joints.Select(joint => Inverse(joint.Rest))];

    /// <summary>Makes the bones' nodes below a node and returns them in the order of the bind poses.</summary>
    public Node[] AddNodes(Node parent)
    {
        var nodes = new Node[_joints.Count];
        foreach (var joint in _joints)
        {
            nodes[joint.Index] = new Node(joint.Name, joint.Parent is null ? parent : nodes[joint.Parent.Index])
            {
                LocalPosition = joint.Position,
                LocalRotation = joint.Rotation,
            };
        }

        return nodes;
    }

    /// <summary>Adds a bone. The pose of one on the left (side -1) is given as for the right.</summary>
    protected Joint Add(string name, Joint? parent, Vector3 position, Vector3 degrees = default, float side = 1f)
    {
        var joint = new Joint(
            name,
            _joints.Count,
            parent,
            Joint.SidedOffset(position, side),
            Joint.SidedTurn(degrees, side),
            side
        );
        _joints.Add(joint);
        return joint;
    }

    private static Matrix4x4 Inverse(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        return inverse;
    }
}
