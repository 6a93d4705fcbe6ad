namespace Quobb.Client;

/// <summary>Marks a slowing place for a level's export.</summary>
public sealed class SlowingArea : Component, ILevelExport
{
    [Wired]
    internal string m_dataClass = "";

    [Wired]
    internal string m_dataKey = "";

    public void ExportSettings(JSONBuilder json, Guid id) => AreaEffect.WriteData(json, m_dataClass, m_dataKey);
}
