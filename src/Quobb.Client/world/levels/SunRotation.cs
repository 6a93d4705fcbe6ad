/*
 * Drives the rotation, colour and shadows of a sun from one angle, which Advance reads off the
 * server's clock or adds up from frame time. OnFrame advances the angle, announces a change
 * between day and night, wraps the angle and then applies it. The first live instance becomes the
 * shared one that others subscribe to, and a further one destroys its node.
 */
namespace Quobb.Client;

/// <summary>Runs day and night on its node's sun. The angle goes from 0 to 180 by day, and on to 360 by night.</summary>
public sealed class SunRotation : Component
{
    /// <summary>Up to so many games, a player always starts in the morning.</summary>
    private const int kNewPlayerSessions = 5;

    private static SunRotation? ms_instance;

    [Wired]
    internal bool m_updating = true;

    [Wired]
    internal float m_dayDurationSecs = 240f;

    [Wired]
    internal float m_nightDurationSecs = 120f;

    [Wired]
    internal float m_startAngle = 45f;

    [Wired]
    internal float m_angleMin = 45f;

    [Wired]
    internal float m_angleMax = 135f;

    [Wired]
    internal float m_shadowStrengthMax = 1f;

    [Wired]
    internal float m_shadowStrengthMin = 0.5f;

    [Wired]
    internal Gradient m_gradient = new();

    [Wired]
    internal bool m_useServerTime = true;

    private float m_angle;
    private Vector3 m_startingRotation;
    private Sun? m_light;
    private bool m_day = true;

    public event Action<bool>? OnDayNightShift;

    public static SunRotation? Instance => ms_instance.OrNull();

    public void DayNightShift(bool day) => OnDayNightShift?.Invoke(day);

    /// <summary>The remainder is taken in double precision: Unix time in single precision moves in steps of 128 s.</summary>
    internal float AngleAt(double serverTime)
    {
        // With 240 s of day and 120 s of night, 300 s gives 60 / 120 * 180 + 180 = 270, the middle
        // of the night.
        var seconds = (float)(serverTime % (m_dayDurationSecs + m_nightDurationSecs));
        return seconds <= m_dayDurationSecs
            ? seconds / m_dayDurationSecs * 180f
            : ((seconds - m_dayDurationSecs) / m_nightDurationSecs * 180f) + 180f;
    }

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            ms_instance = this;
        }
        else
        {
            Node.DestroyNow();
        }
    }

    protected override void OnEnabled()
    {
        (m_light, m_startingRotation, m_angle) = (Node.Get<Sun>(), Node.LocalAngles, m_startAngle);
        // This can only turn server time off, never back on. Without an App the comparison is
        // false, which turns it off too.
        m_useServerTime &= App.instance.OrNull()?.gameDB.userData.player.sessionsStarted > kNewPlayerSessions;
    }

    protected override void OnFrame()
    {
        if (!m_updating)
        {
            return;
        }

        Advance();
        // Tested before the angle wraps: a local 361 still counts as night here, becomes 1 below,
        // and brings the day on the next frame.
        if (m_day != m_angle <= 180f)
        {
            m_day = !m_day;
            DayNightShift(m_day);
        }

        m_angle = m_angle > 360f ? m_angle % 360f : m_angle;
        // Night mirrors day, so 270 stands as high as 90. An angle of 350 becomes 10 and is then
        // held at the minimum, 45 by default.
        var height = Maths.Clamp(m_angle > 180f ? 360f - m_angle : m_angle, m_angleMin, m_angleMax);
        Node.LocalAngles = m_startingRotation with { X = height };
        var strength = MathF.Min(Maths.Fraction(0f, m_angleMin, m_angle), Maths.Fraction(180f, m_angleMax, m_angle));
        m_light?.Color = m_gradient.At(m_angle / 360f);
        m_light?.ShadowStrength = Maths.Lerp(m_shadowStrengthMin, m_shadowStrengthMax, strength);
    }

    private void Advance()
    {
        if (!m_useServerTime)
        {
            // Each half covers 180 degrees in its own time: by default 0.75 degrees a second by
            // day and 1.5 by night.
            m_angle += 180f / (m_angle > 180f ? m_nightDurationSecs : m_dayDurationSecs) * Clock.Delta;
        }
        else if (GameServer.instance is { } server)
        {
            m_angle = AngleAt(server.clock.serverTime);
        }
    }
}
