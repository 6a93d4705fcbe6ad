namespace Quobb.Engine;

/// <summary>Turns the time that comes from outside into frames and physics steps. Game code reads it through <see cref="Clock"/>.</summary>
public sealed class FrameClock
{
    /// <summary>After a stall the game slows down rather than leaping ahead.</summary>
    private const float LongestDelta = 0.25f;

    private readonly long _startTimestamp;
    private float _frameDelta;
    private double _physicsTime;
    private bool _isInPhysicsStep;

    internal FrameClock(TimeProvider provider)
    {
        Provider = provider;
        _startTimestamp = provider.GetTimestamp();
    }

    public TimeProvider Provider { get; }

    public long Frame { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealTime => Provider.GetElapsedTime(_startTimestamp).TotalSeconds;

    public float Delta => _isInPhysicsStep ? PhysicsStep : _frameDelta;

    public float UnscaledDelta { get; private set; }

    public float Scale
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    public float PhysicsStep
    {
        get;
        set => field = MathF.Max(value, 0.001f);
    } = 0.02f;

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsFraction => Maths.Clamp01((float)((Time - _physicsTime) / PhysicsStep));

    internal void BeginFrame()
    {
        var now = RealTime;
        UnscaledDelta = (float)(now - UnscaledTime);
        UnscaledTime = now;
        _frameDelta = MathF.Min(UnscaledDelta, LongestDelta) * Scale;
        Time += _frameDelta;
        Frame++;
    }

    /// <summary>Enters the next physics step, if the physics is a whole step behind the frame.</summary>
    internal bool TakePhysicsStep()
    {
        _isInPhysicsStep = _physicsTime + PhysicsStep <= Time;
        if (_isInPhysicsStep)
        {
            _physicsTime += PhysicsStep;
        }

        return _isInPhysicsStep;
    }
}
