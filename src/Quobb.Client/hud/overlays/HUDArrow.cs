/*
 * Eases the arrow towards the angle and distance last set, and fades it in or out after Show. The
 * setters only store targets; OnLateFrame turns, places and tints the arrow object.
 */
namespace Quobb.Client;

/// <summary>The arrow beside the player's crab that shows where the stick steers it.</summary>
public sealed class HUDArrow : Component
{
    [Wired]
    internal float m_speed = 2f;

    [Wired]
    internal float m_fadeTime = 0.5f;

    [Wired]
    internal Node m_arrowObject = null!;

    private Quaternion m_cachedRotation = Quaternion.Identity;
    private float m_cachedDistance = 1f;
    private Renderer? m_renderer;
    private float m_angle;
    private float m_distance = 1f;
    private float m_fadeTimer;
    private bool m_on;

    public void SetAngle(float degrees) => m_angle = degrees;

    public void SetDistance(float distance) => m_distance = distance;

    public void Show(bool status)
    {
        // Repeating the same status must not restart the fade.
        if (status != m_on)
        {
            (m_on, m_fadeTimer) = (status, m_fadeTime);
        }
    }

    protected override void OnLateFrame()
    {
        // Clamped so that a long frame lands on the target instead of passing it: at speed 2, a
        // 0.6 s frame gives 1, not 1.2.
        var share = Maths.Clamp01(m_speed * Clock.Delta);
        m_arrowObject.Rotation = m_cachedRotation = Quaternion.Slerp(
            m_cachedRotation,
            Rotations.AboutZ(m_angle),
            share
        );
        m_cachedDistance = Maths.Lerp(m_cachedDistance, m_distance, share);
        m_arrowObject.Position =
            Node.Position + new Vector3(0f, m_cachedDistance * Node.Scale.X, 0f).Rotated(m_cachedRotation);

        m_fadeTimer = MathF.Max(m_fadeTimer - Clock.Delta, 0f);
        // Runs from 1 to 0 over the fade: with 0.125 of 0.5 s left it is 0.25, so alpha is 0.75
        // when fading in.
        var left = m_fadeTimer / m_fadeTime;
        m_renderer ??= m_arrowObject.Require<Renderer>();
        m_renderer.Tint = m_renderer.Tint.WithAlpha(m_on ? 1f - left : left);
    }
}
