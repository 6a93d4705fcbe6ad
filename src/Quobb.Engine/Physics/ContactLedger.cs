namespace Quobb.Engine;

/// <summary>Compares the pairs that touch in one step with those of the step before.</summary>
internal sealed class ContactLedger<T>
    where T : Component
{
    private HashSet<(T, T)> _before = [];
    private HashSet<(T, T)> _now = [];

    /// <summary>Notes that a pair touches in this step.</summary>
    /// <returns>Whether the contact is new.</returns>
    public bool Note(T first, T second)
    {
        var isKnown = _before.Remove((first, second)) || _before.Remove((second, first));
        return !_now.Contains((second, first)) && _now.Add((first, second)) && !isKnown;
    }

    /// <summary>Ends the step, and lists the pairs that have stopped touching, unless one of the two is gone.</summary>
    public void Close(List<(T First, T Second)> parted)
    {
        foreach (var (first, second) in _before)
        {
            if (first.IsAlive() && second.IsAlive())
            {
                parted.Add((first, second));
            }
        }

        _before.Clear();
        (_before, _now) = (_now, _before);
    }
}
