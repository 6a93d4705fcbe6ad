namespace Quobb.Client;

/// <summary>
/// Draws the eye to what answers a press that cannot be granted: a hint that holds its page, when the player presses
/// something that the hint keeps from them, or the rank that unlocks a locked thing. It shakes, and a bell rings.
/// </summary>
public sealed class HintNudge : Component
{
    [Wired]
    internal Tweener m_shake = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_sfx = "";

    public void Nudge()
    {
        // Presses in quick succession shake it on, but ring only once.
        if (!m_shake.Enabled)
        {
            UIController.current?.DispatchEvent(UIEvent.OnSFX, m_sfx);
        }

        m_shake.Restart();
    }
}
