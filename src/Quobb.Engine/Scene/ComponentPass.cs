namespace Quobb.Engine;

/// <summary>The running components that want one hook, in the order in which they joined.</summary>
internal sealed class ComponentPass(Hook hook)
{
    // Leaving only empties a slot, so a component may come or go in the middle of a pass.
    private readonly List<Component?> _members = [];
    private int _emptySlots;
    private bool _isRunning;

    public void Add(Component component)
    {
        // Rare passes would otherwise collect the slots of everything that ever came and went.
        if (!_isRunning && _emptySlots > 64 + (_members.Count / 2))
        {
            Compact();
        }

        component.PassSlots[(int)hook] = _members.Count;
        _members.Add(component);
    }

    public void Remove(Component component)
    {
        _members[component.PassSlots[(int)hook]] = null;
        _emptySlots++;
    }

    /// <summary>Calls the hook on each member. Those that join meanwhile wait for the next pass.</summary>
    public void Run()
    {
        if (_emptySlots > 0)
        {
            Compact();
        }

        _isRunning = true;
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            _members[i]?.Call(hook);
        }

        _isRunning = false;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i] is { } member)
            {
                member.PassSlots[(int)hook] = kept;
                _members[kept++] = member;
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
        _emptySlots = 0;
    }
}
