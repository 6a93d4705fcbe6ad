namespace Quobb.Client;

/// <summary>Counts the screen transitions and ad views of this run. It reports to no outside service.</summary>
public sealed class DeviceMonitor : LastingInstance<DeviceMonitor>
{
    private readonly Dictionary<string, LogID> m_performaceLog = [];
    private readonly Dictionary<string, int> m_performanceStats = [];
    private readonly Dictionary<string, string> m_pendingKeys = new() { ["IsNewUser"] = "False" };

    /// <summary>The scene names that record keys are made of.</summary>
    public enum SceneNameHelper
    {
        Invalid,
        Bootloader,
        Ingame,
        Frontend,
        Onboardingingame,
    }

    public bool Running { get; private set; }

    internal string m_QualityLevel { get; private set; } = "default";

    public void StartPerformer()
    {
        foreach (var (key, value) in m_pendingKeys)
        {
            Key(key, value);
        }

        m_pendingKeys.Clear();
        Running = true;
    }

    public void StopPerformer() => Running = false;

    /// <summary>Sets an attribute, or holds it until recording starts.</summary>
    public void SetKey(string key, string value)
    {
        if (Running)
        {
            Key(key, value);
        }
        else
        {
            m_pendingKeys[key] = value;
        }
    }

    public void Key(string key, string value) => m_QualityLevel = key == "QualityLevel" ? value : m_QualityLevel;

    /// <summary>Starts timing a transition, which is stopped by its target's name.</summary>
    public void StartRecord(string current, string target, string? eventType) =>
        Open(target, string.IsNullOrEmpty(eventType) ? $"{current}_{target}" : $"{current}_{target}_{eventType}");

    public void StartRecord(string recordId) => Open(recordId, recordId);

    /// <returns>The real seconds for which the record was open; 0 when it was not.</returns>
    public float StopRecord(string recordId)
    {
        if (!Running || m_performaceLog.Values.FirstOrDefault(open => open.id == recordId) is not { } record)
        {
            return 0f;
        }

        m_performaceLog.Remove(record.totalKey);
        return Clock.RealTime - record.time;
    }

    public void SetActiveScene(string sceneName) { }

    public void Event(string key) { }

    public void Log(string key, string message, params object?[] arguments) { }

    public void LogRecordingError(string key) { }

    protected override void OnDestroyed() => StopPerformer();

    private void Open(string id, string totalKey)
    {
        if (!Running)
        {
            return;
        }

        StopRecord(id);
        m_performanceStats[totalKey] = m_performanceStats.GetValueOrDefault(totalKey) + 1;
        Preferences.SetInt(totalKey, m_performanceStats[totalKey]);
        Preferences.Save();
        m_performaceLog[totalKey] = new LogID(Clock.RealTime, id, totalKey);
    }

    private sealed record LogID(float time, string id, string totalKey);
}
