/*
 * Makes a new marker transparent, then raises its alpha by the frame's share of the fade time
 * until it is opaque and switches itself off.
 */
namespace Quobb.Client;

/// <summary>Fades a new marker in.</summary>
public sealed class MiniMapMarker : Component
{
    [Wired]
    internal Image m_sprite = null!;

    [Wired]
    internal float m_fadeTime = 0.5f;

    protected override void OnCreated() => m_sprite.Alpha = 0f;

    protected override void OnFrame()
    {
        m_sprite.Alpha = Maths.Approach(m_sprite.Alpha, 1f, Clock.Delta / m_fadeTime);
        Enabled = m_sprite.Alpha < 1f;
    }
}
