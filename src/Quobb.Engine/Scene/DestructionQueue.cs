/*
 * Delayed objects join the due queue once the clock reaches their time, and a flush then empties
 * that queue.
 */
namespace Quobb.Engine;

/// <summary>Holds what is to be destroyed until the end of the frame.</summary>
internal sealed class DestructionQueue(FrameClock clock)
{
    private readonly Queue<SceneObject> _due = new();
    private readonly PriorityQueue<SceneObject, double> _delayed = new();

    public void Add(SceneObject target) => _due.Enqueue(target);

    public void AddDelayed(SceneObject target, float seconds) => _delayed.Enqueue(target, clock.Time + seconds);

    public void Flush()
    {
        while (_delayed.TryPeek(out _, out var time) && time <= clock.Time)
        {
            _due.Enqueue(_delayed.Dequeue());
        }

        // Runs until empty, so what a destroy hook adds meanwhile goes in this same flush, unless
        // added with a delay.
        while (_due.TryDequeue(out var target))
        {
            target.DestroyNow();
        }
    }
}
