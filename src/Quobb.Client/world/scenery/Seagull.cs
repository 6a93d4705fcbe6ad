/*
 * Eases the bird each late frame from its present height towards the one last set. SetHeight
 * changes only the goal, so a new bird starts from -5 and glides there.
 */
namespace Quobb.Client;

/// <summary>A passing bird, which keeps its height above the ground.</summary>
public sealed class Seagull : Component
{
    private const float kClimb = 2.5f;

    [Wired]
    internal Puppet m_animator = null!;

    private float m_height = -5f;
    private float m_currentHeight = -5f;

    public Node? parent { get; private set; }

    /// <summary>
    /// Only remembered here; the node's place in the tree does not change.
    /// </summary>
    public void SetParent(Node? owner) => parent = owner;

    public void SetHeight(float height) => m_height = height;

    protected override void OnCreated()
    {
        m_animator.Play("Walk");
        m_animator.SetFloat("WalkSpeed", 1f);
    }

    protected override void OnLateFrame() => Hovering.Ease(Node, ref m_currentHeight, m_height, kClimb, staysDry: true);
}
