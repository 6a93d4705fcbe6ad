namespace Quobb.Client;

/// <summary>Marks a slowing place for a level's export.</summary>
public sealed class SlowingArea : Component
{
    [Wired]
    internal string m_dataClass = "";

    [Wired]
    internal string m_dataKey = "";

    public void OnExportJSON(JSONBuilder json, Guid guid) =>
        AreaEffect.Export(json, nameof(SlowingArea), guid, m_dataClass, m_dataKey);
}
