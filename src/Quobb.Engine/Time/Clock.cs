namespace Quobb.Engine;

/// <summary>The current world's time, in seconds.</summary>
public static class Clock
{
    /// <summary>The number of the frame being run, from 1.</summary>
    public static long Frame => Current.Frame;

    /// <summary>Game time at the start of this frame. It follows <see cref="Scale"/>.</summary>
    public static float Time => (float)Current.Time;

    /// <summary>Game time since the last frame; inside a physics step, the step's length.</summary>
    public static float Delta => Current.Delta;

    /// <summary>Real time at the start of this frame.</summary>
    public static float UnscaledTime => (float)Current.UnscaledTime;

    public static float UnscaledDelta => Current.UnscaledDelta;

    /// <summary>Real time since the world began, at this very moment.</summary>
    public static float RealTime => (float)Current.RealTime;

    /// <summary>How fast game time runs. At 0, frames go on while physics and scaled waits stand still.</summary>
    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = value;
    }

    /// <summary>The length of one physics step.</summary>
    public static float PhysicsStep
    {
        get => Current.PhysicsStep;
        set => Current.PhysicsStep = value;
    }

    public static DateTime UtcNow => Current.Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Current.Provider.GetLocalNow().DateTime;

    public static double UnixSeconds => (UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The source of all time, for timers and worker threads.</summary>
    public static TimeProvider Provider => Current.Provider;

    private static FrameClock Current => World.Current.Time;
}
