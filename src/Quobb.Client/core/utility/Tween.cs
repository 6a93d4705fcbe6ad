namespace Quobb.Client;

/// <summary>A value that moves from one end to another as its owner feeds it time.</summary>
public sealed class Tween<T>
{
    private Func<T, T, float, T>? m_tweenFunc;
    private float m_currentTime;
    private bool m_smoothStep;

    public T from { get; set; } = default!;

    public T to { get; set; } = default!;

    public float duration { get; set; }

    public bool running { get; private set; }

    /// <summary>Whether it eases in and out. <see cref="Stop"/> clears this.</summary>
    public bool smoothStepTime
    {
        set => m_smoothStep = value;
    }

    public void Start(T start, T end, float seconds, Func<T, T, float, T>? tweenFunc)
    {
        (from, to, duration) = (start, end, seconds);
        m_tweenFunc = tweenFunc;
        m_currentTime = 0f;
        running = MathF.Abs(seconds) >= 8f * float.Epsilon;
    }

    public T Update(float dt)
    {
        if (!running)
        {
            return to;
        }

        m_currentTime = MathF.Min(m_currentTime + dt, duration);
        running = m_currentTime < duration;
        var fraction = running ? m_currentTime / duration : 1f;
        return m_tweenFunc!(from, to, m_smoothStep ? Maths.Smooth(fraction) : fraction);
    }

    public void Stop()
    {
        Start(default!, default!, 0f, null);
        m_smoothStep = false;
    }
}
