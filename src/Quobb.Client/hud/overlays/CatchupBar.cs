namespace Quobb.Client;

/// <summary>A bar whose gains or losses, or both, show first as a strip. A layer is a bar or else a filled sprite.</summary>
public sealed class CatchupBar() : TrailingBar(startDelay: 0.25f, secondsPerBar: 6f)
{
    [Wired]
    internal Direction m_direction = Direction.Bidirectional;

    [Wired]
    internal Image? m_spriteMain;

    [Wired]
    internal Image? m_spriteBack;

    /// <summary>A change no greater than this is made at once.</summary>
    [Wired]
    internal float m_minChange = 0.02f;

    /// <summary>Which changes slide.</summary>
    public enum Direction
    {
        Positive,
        Negative,
        Bidirectional,
    }

    public float value
    {
        get => main;
        set
        {
            var change = value - (isFalling ? back : main);
            var slides = m_direction != (change > 0f ? Direction.Negative : Direction.Positive) && change != 0f;
            if (!slides || !IsRunning || (!m_tweening && MathF.Abs(value - main) <= m_minChange))
            {
                Snap(value);
                return;
            }

            (main, back) = change < 0f ? (value, back) : (main, value);
            CatchUp(isRising: change > 0f);
        }
    }

    protected override float main
    {
        get => m_fillMain?.Value ?? m_spriteMain?.Fill ?? 0f;
        set
        {
            base.main = value;
            m_spriteMain?.Fill = Maths.Clamp01(value);
        }
    }

    protected override float back
    {
        get => m_fillBack?.Value ?? m_spriteBack?.Fill ?? 0f;
        set
        {
            base.back = value;
            m_spriteBack?.Fill = Maths.Clamp01(value);
        }
    }
}
