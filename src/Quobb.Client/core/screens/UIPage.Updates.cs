namespace Quobb.Client;

// Timed updates, which end when the page exits.
public partial class UIPage
{
    public const int kForever = -1;

    private readonly Dictionary<uint, Routine> m_customUpdates = [];

    /// <summary>Calls the action after each interval, so many times or <see cref="kForever"/>.</summary>
    /// <exception cref="ArgumentException">An update is already running under that id.</exception>
    protected void StartCustomUpdate(
        uint id,
        Action onUpdate,
        float intervalSeconds,
        int numUpdates,
        bool callImmediately
    )
    {
        if (callImmediately)
        {
            onUpdate();
        }

        if (m_customUpdates.GetValueOrDefault(id) is { IsDone: false })
        {
            throw new ArgumentException($"The update {id} is already running.", nameof(id));
        }

        m_customUpdates[id] = StartRoutine(Repeat(onUpdate, intervalSeconds, numUpdates));
    }

    protected void StopCustomUpdate(uint id)
    {
        if (m_customUpdates.Remove(id, out var update))
        {
            update.Stop();
        }
    }

    private static IEnumerator<Wait> Repeat(Action onUpdate, float intervalSeconds, int numUpdates)
    {
        for (var done = 0; numUpdates == kForever || done < numUpdates; done++)
        {
            yield return Wait.Seconds(intervalSeconds);
            onUpdate();
        }
    }

    private void StopCustomUpdates()
    {
        foreach (var update in m_customUpdates.Values)
        {
            update.Stop();
        }

        m_customUpdates.Clear();
    }
}
