namespace Quobb.Client;

/// <summary>A bar of two layers, of which one takes a new value at once and the other slides after it.</summary>
public abstract class TrailingBar(float startDelay, float secondsPerBar) : Component
{
    /// <summary>Drawn over the back layer.</summary>
    [Wired]
    internal ProgressBar? m_fillMain;

    [Wired]
    internal ProgressBar? m_fillBack;

    [Wired]
    internal float m_tweenStartDelay = startDelay;

    /// <summary>The seconds that a slide across the whole bar takes.</summary>
    [Wired]
    internal float m_barTweenDuration = secondsPerBar;

    [Wired]
    internal Curve m_tweenCurve = Curve.Linear();

    private readonly Tween<float> m_fillTween = new();
    private Func<float, float, float, float>? m_interpolate;
    private bool m_isRising;

    /// <summary>Whether a slide is waiting or running.</summary>
    protected bool m_tweening { get; private set; }

    protected bool isFalling => m_tweening && !m_isRising;

    protected virtual float main
    {
        get => m_fillMain?.Value ?? 0f;
        set => m_fillMain?.Value = value;
    }

    protected virtual float back
    {
        get => m_fillBack?.Value ?? 0f;
        set => m_fillBack?.Value = value;
    }

    protected void Snap(float value)
    {
        (main, back, m_tweening) = (value, value, false);
        m_fillTween.Stop();
        StopAllRoutines();
    }

    /// <summary>Has the main layer slide up to the back one, or the back layer down to the main one.</summary>
    protected void CatchUp(bool isRising)
    {
        if (m_tweening && isRising == m_isRising)
        {
            m_fillTween.to = isRising ? back : main;
            return;
        }

        StopAllRoutines();
        m_fillTween.Stop();
        (m_tweening, m_isRising) = (true, isRising);
        StartRoutine(Slide());
    }

    protected override void OnDisabled() => Snap(m_tweening && m_isRising ? back : main);

    private IEnumerator<Wait> Slide()
    {
        yield return Wait.Seconds(m_tweenStartDelay);

        // The ends are read after the wait, or a change during it would leave the layers apart for good.
        var (from, to) = m_isRising ? (main, back) : (back, main);
        m_interpolate ??= (start, end, time) => Maths.Lerp(start, end, Maths.Clamp01(m_tweenCurve.At(time)));
        m_fillTween.smoothStepTime = true;
        m_fillTween.Start(from, to, MathF.Abs(to - from) * m_barTweenDuration, m_interpolate);
        while (m_fillTween.running)
        {
            yield return Wait.Frame;
            var fill = m_fillTween.Update(Clock.Delta);
            (main, back) = m_isRising ? (fill, back) : (main, fill);
        }

        m_tweening = false;
    }
}
