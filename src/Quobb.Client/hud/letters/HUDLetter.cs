/*
 * Switches a slot between its dot and its letter, with the letter node's active state as the only
 * record of which is lit. Showing a lit letter again replays the duplicate tween instead of the
 * entrance and its burst.
 */
namespace Quobb.Client;

/// <summary>One letter of the word being collected: the first of its node's name.</summary>
public sealed class HUDLetter : Component
{
    [Wired]
    internal Node m_letter = null!;

    [Wired]
    internal Node m_dot = null!;

    [Wired]
    internal ParticleEmitter m_particles = null!;

    [Wired]
    internal Tweener m_tween = null!;

    [Wired]
    internal Tweener m_dupeTween = null!;

    /// <summary>
    /// An empty node name would throw here.
    /// </summary>
    public char letter => Node.Name[0];

    public bool showing => m_letter.Active;

    public void Reset() => (m_letter.Active, m_dot.Active) = (false, true);

    public void Show(bool show)
    {
        if (!show)
        {
            Reset();
            m_particles.Node.Active = false;
        }
        else if (showing)
        {
            m_dupeTween.Restart();
        }
        else
        {
            (m_letter.Active, m_dot.Active) = (true, false);
            m_tween.Restart();
            m_particles.Burst();
        }
    }
}
