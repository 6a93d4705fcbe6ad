namespace Quobb.Client;

/// <summary>Named stopwatches, in game time.</summary>
public sealed class TimerDB
{
    private readonly Dictionary<string, float> m_StartTime = [];
    private readonly Dictionary<string, float> m_EndTime = [];
    private readonly HashSet<string> m_Running = [];

    /// <summary>A timer that is running starts again.</summary>
    public void StartTimer(string key)
    {
        m_StartTime[key] = Clock.Time;
        m_Running.Add(key);
    }

    /// <returns>The seconds since its start; 0 when it was not running.</returns>
    public float EndTimer(string key)
    {
        if (!m_Running.Remove(key))
        {
            return 0f;
        }

        m_EndTime[key] = Clock.Time;
        return GetDuration(key);
    }

    public bool IsRunning(string key) => m_Running.Contains(key);

    public float GetDuration(string key) => m_EndTime.GetValueOrDefault(key) - m_StartTime.GetValueOrDefault(key);
}
