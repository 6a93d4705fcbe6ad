namespace Quobb.Client;

/// <summary>Flies its node to the place, turn and scale of another, which may be moving.</summary>
public sealed class CustomTweenTransform : Tweener
{
    /// <summary>Without it the flight starts where the node stood when it began.</summary>
    [Wired]
    public Node? from;

    [Wired]
    public Node? to;

    [Wired]
    public bool parentWhenFinished;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? m_startPose;

    /// <summary>Forgets where the last flight began.</summary>
    public void ResetCache() => m_startPose = null;

    protected override void Apply(float factor, bool isFinished)
    {
        if (!to.IsAlive())
        {
            return;
        }

        m_startPose ??= PoseOf(Node);
        var (position, rotation, scale) = from.IsAlive() ? PoseOf(from) : m_startPose.Value;
        Node.SetPose(Vector3.Lerp(position, to.Position, factor), Quaternion.Slerp(rotation, to.Rotation, factor));
        Node.LocalScale = Vector3.Lerp(scale, to.LocalScale, factor);
        if (isFinished && parentWhenFinished)
        {
            Node.SetParent(to, keepWorldPose: true);
        }
    }

    private static (Vector3, Quaternion, Vector3) PoseOf(Node node) => (node.Position, node.Rotation, node.LocalScale);
}
