/*
 * Counts whole seconds from a timer that OnShown sets to the duration and OnUpdate runs down to
 * zero, rewriting the text when the rounded number changes.
 */
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>A text that counts the seconds of its duration, up or down.</summary>
public sealed class UITextEffectCounter : UITextEffect
{
    [JsonProperty]
    internal bool m_countDown;

    /// <summary>From 0 on, the duration of the tweens.</summary>
    [JsonProperty]
    internal float m_fadeTime = -1f;

    private float m_timer;
    /// <summary>
    /// -1 can't match a rounded time, which is 0 or more, so the first update writes the text.
    /// </summary>
    private int m_lastNumber = -1;
    private int m_startNumber = -1;

    protected override void OnShown(Node instance)
    {
        (m_lastNumber, m_timer, m_startNumber) = (-1, duration, (int)(duration + 0.5f));
        if (m_fadeTime >= 0f)
        {
            instance.RestartTweens(m_fadeTime);
        }
    }

    protected override void OnUpdate(AllocateFromPool allocate, ReturnToPool free)
    {
        m_timer = MathF.Max(0f, m_timer - Clock.Delta);
        var number = (int)(m_timer + 0.5f);
        if (number != m_lastNumber)
        {
            m_lastNumber = number;
            // Over 3 seconds the rounded number falls 3, 2, 1, 0, so counting up shows 0, 1, 2, 3.
            SetTextArgs(m_countDown ? number + 1 : m_startNumber - number);
        }
    }
}
