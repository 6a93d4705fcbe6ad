namespace Quobb.Art;

/// <summary>Shapes of movement over a clip, whose time runs from 0 to 1.</summary>
public static class Beat
{
    /// <summary>Swings between -1 and 1 so many times, late by a share of one swing.</summary>
    public static float Wave(float time, float count = 1f, float lag = 0f) =>
        MathF.Sin(((time * count) - lag) * MathF.Tau);

    /// <summary>Eases from 0 to 1 between two moments.</summary>
    public static float Rise(float time, float from, float to) =>
        Maths.Smooth(Maths.Clamp01((time - from) / (to - from)));

    /// <summary>Eases up to 1 at a peak and back to 0.</summary>
    public static float Pulse(float time, float from, float peak, float to) =>
        Rise(time, from, peak) - Rise(time, peak, to);

    /// <summary>The height of a jump between two moments, up to 1.</summary>
    public static float Hop(float time, float from, float to)
    {
        var share = Maths.Clamp01((time - from) / (to - from));
        return 4f * share * (1f - share);
    }

    /// <summary>A shudder that starts at a moment and has died away by the end.</summary>
    public static float Wobble(float time, float from, float count)
    {
        var share = Maths.Clamp01((time - from) / (1f - from));
        return Wave(share, count) * (1f - share) * (1f - share);
    }
}
