namespace Quobb.Engine;

/// <summary>Resumes a world's routines, oldest first.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    private readonly List<Routine> _waiting = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps, clock);
        if (owner.IsDestroyed || owner.Node is not { IsActiveInTree: true })
        {
            Log.Warning($"{owner} is not active, so its routine does not run");
            routine.Stop();
            return routine;
        }

        // Listed after its first step, so behind any routine that it starts and waits for there:
        // it then goes on in the very pass in which that one ends.
        routine.Begin();
        if (!routine.IsDone)
        {
            _waiting.Add(routine);
        }

        return routine;
    }

    public void Resume(WaitKind phase)
    {
        for (int i = 0, count = _waiting.Count; i < count; i++)
        {
            _waiting[i].Resume(phase);
        }

        _waiting.RemoveAll(static routine => routine.IsDone);
    }
}
