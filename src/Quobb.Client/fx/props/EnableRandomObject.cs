/*
 * Keeps a list of nodes switched so that at most one chosen index is active. On creation a random
 * index is applied at once; later callers name the index themselves, and the switch is then
 * immediate or, with a positive delay, left to one routine for each node.
 */
namespace Quobb.Client;

/// <summary>Shows one of several objects.</summary>
public sealed class EnableRandomObject : Component
{
    [Wired]
    internal List<Node> m_objects = [];

    /// <summary>The most seconds that each object waits before a chosen one is switched to.</summary>
    [Wired]
    internal float m_randomShowDelay;

    public void EnableSpecificObject(int index)
    {
        for (var i = 0; i < m_objects.Count; i++)
        {
            if (m_randomShowDelay > 0f)
            {
                // Each node draws its own wait, so during the switch several nodes, or none, may
                // be active.
                StartRoutine(ShowLater(m_objects[i], i == index));
            }
            else
            {
                m_objects[i].Active = i == index;
            }
        }
    }

    protected override void OnCreated()
    {
        var chosen = Dice.Between(0, m_objects.Count);
        for (var i = 0; i < m_objects.Count; i++)
        {
            m_objects[i].Active = i == chosen;
        }
    }

    private IEnumerator<Wait> ShowLater(Node target, bool isShown)
    {
        yield return Wait.Seconds(Dice.Fraction() * m_randomShowDelay);
        target.Active = isShown;
    }
}
