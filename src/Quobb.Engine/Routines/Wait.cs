namespace Quobb.Engine;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, object? subject = null)
    {
        Kind = kind;
        Duration = seconds;
        Subject = subject;
    }

    /// <summary>Until the next frame, after its frame hooks.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Until the next step of the physics has been taken.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(Operation? operation) => For(operation);

    /// <summary>For game time, which follows the time scale.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until the operation or routine is done; null waits one frame.</summary>
    public static Wait For(Operation? operation) => operation is null ? Frame : new(WaitKind.Operation, 0f, operation);

    /// <summary>Runs other steps as part of this routine: they begin at once and stop with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, 0f, steps);

    /// <summary>Until the condition holds; it is asked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0f, condition);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    Seconds,
    RealSeconds,
    Operation,
    Condition,
    Steps,
}
