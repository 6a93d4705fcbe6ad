namespace Quobb.Engine;

/// <summary>Steps that run across frames on behalf of a component. Yield it to wait for it.</summary>
public sealed class Routine : Operation
{
    private readonly Component _owner;
    private readonly FrameClock _clock;

    /// <summary>The steps being run, innermost on top.</summary>
    private readonly Stack<IEnumerator<Wait>> _steps = new(1);

    private Wait _wait;
    private long _waitFrame;
    private double _wakeTime;
    private bool _isDone;
    private bool _isStepping;

    internal Routine(Component owner, IEnumerator<Wait> steps, FrameClock clock)
    {
        _owner = owner;
        _clock = clock;
        _steps.Push(steps);
        (owner.Routines ??= []).Add(this);
    }

    /// <summary>True once it has finished, failed or been stopped.</summary>
    public override bool IsDone => _isDone;

    /// <summary>Ends the routine and disposes its steps, so that their <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (_isDone)
        {
            return;
        }

        _isDone = true;
        _owner.Routines!.Remove(this);

        // A routine that stops itself is still running: it is disposed when it next yields.
        if (!_isStepping)
        {
            DisposeSteps();
        }
    }

    internal void Begin() => Resume(null);

    /// <summary>Goes on if this is the phase of the frame that the routine waits for, and its wait is over.</summary>
    internal void Resume(WaitKind? phase)
    {
        if (_isDone || _isStepping)
        {
            return;
        }

        _isStepping = true;
        try
        {
            if (phase is null || IsDue(phase.Value))
            {
                Step();
            }
        }
        catch (Exception exception)
        {
            Log.Error($"A routine of {_owner} failed", exception);
            Stop();
        }

        _isStepping = false;
        if (_isDone)
        {
            DisposeSteps();
        }
    }

    private bool IsDue(WaitKind phase)
    {
        if (phase != WaitKind.Frame)
        {
            return _wait.Kind == phase;
        }

        var isLaterFrame = _clock.Frame > _waitFrame;
        return _wait.Kind switch
        {
            WaitKind.Frame => isLaterFrame,
            WaitKind.Seconds => isLaterFrame && _clock.Time >= _wakeTime,
            WaitKind.RealSeconds => isLaterFrame && _clock.RealTime >= _wakeTime,
            WaitKind.Operation => ((Operation)_wait.Subject!).IsDone,
            WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
            _ => false,
        };
    }

    private void Step()
    {
        while (!_isDone && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop().Dispose();
            }
            else if (steps.Current.Kind == WaitKind.Steps)
            {
                _steps.Push((IEnumerator<Wait>)steps.Current.Subject!);
            }
            else
            {
                BeginWait(steps.Current);
                return;
            }
        }

        Stop();
    }

    private void BeginWait(Wait wait)
    {
        _wait = wait;
        _waitFrame = _clock.Frame;
        _wakeTime = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? _clock.RealTime : _clock.Time);
    }

    private void DisposeSteps()
    {
        while (_steps.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception exception)
            {
                Log.Error($"A routine of {_owner} failed while it was stopped", exception);
            }
        }
    }
}
