namespace Quobb.Client;

/// <summary>Shows a loss as a strip that shrinks away after a moment.</summary>
public sealed class HealthBar() : TrailingBar(startDelay: 0.5f, secondsPerBar: 4f)
{
    /// <summary>A loss no greater than this leaves no strip.</summary>
    [Wired]
    internal float m_minDamage = 0.02f;

    public float value
    {
        get => main;
        set
        {
            var previous = main;
            main = value;
            if (main >= back || !IsRunning || (!m_tweening && previous - value <= m_minDamage))
            {
                Snap(value);
            }
            else
            {
                CatchUp(isRising: false);
            }
        }
    }
}
