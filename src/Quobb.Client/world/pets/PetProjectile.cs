/*
 * Sets up a tween from the shot's place to its goal and, for a shot at an object, moves the
 * tween's end along with it each frame. TweenEnded destroys the shot.
 */
namespace Quobb.Client;

/// <summary>A pet's shot, which flies in an arc to a point or after an object.</summary>
public sealed class PetProjectile : Component
{
    [Wired]
    internal TweenPositionZOffset m_tweenPosition = null!;

    private Node? m_target;

    public void SetTarget(Vector3 point, float duration) =>
        (m_tweenPosition.from, m_tweenPosition.to, m_tweenPosition.Duration) = (Node.Position, point, duration);

    public void SetTarget(Node target, float duration)
    {
        m_target = target;
        SetTarget(target.Position, duration);
    }

    public void TweenEnded() => Node.Destroy();

    /// <summary>
    /// The start is taken again here, in case the shot was moved after SetTarget.
    /// </summary>
    protected override void OnStarted() => m_tweenPosition.from = Node.Position;

    protected override void OnFrame()
    {
        // Once the object is gone, the end stays where it last was.
        if (m_target.OrNull() is { } target)
        {
            m_tweenPosition.to = target.Position;
        }
    }
}
