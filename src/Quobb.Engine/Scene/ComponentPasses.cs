namespace Quobb.Engine;

/// <summary>Every pass of a world, and the components that wait for their start hook.</summary>
internal sealed class ComponentPasses
{
    private readonly ComponentPass[] _passes =
    [
        .. Enumerable.Range(0, Hooks.PassCount).Select(index => new ComponentPass((Hook)index)),
    ];

    private readonly Queue<Component> _unstarted = new();

    public void AwaitStart(Component component) => _unstarted.Enqueue(component);

    /// <summary>Starts the components that are waiting, and those that they bring to life.</summary>
    public void StartWaiting()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    public void Run(Hook hook)
    {
        StartWaiting();
        _passes[(int)hook].Run();
    }

    public void Join(Component component)
    {
        for (var mask = Hooks.PassesOf(component.GetType()); mask != 0; mask &= mask - 1)
        {
            _passes[BitOperations.TrailingZeroCount(mask)].Add(component);
        }
    }

    public void Leave(Component component)
    {
        for (var mask = Hooks.PassesOf(component.GetType()); mask != 0; mask &= mask - 1)
        {
            _passes[BitOperations.TrailingZeroCount(mask)].Remove(component);
        }
    }
}
