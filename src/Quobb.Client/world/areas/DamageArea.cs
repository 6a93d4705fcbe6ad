namespace Quobb.Client;

/// <summary>Marks a harmful place for a level's export.</summary>
public sealed class DamageArea : Component
{
    [Wired]
    internal string m_areaEffect = "DamageArea";

    [Wired]
    internal string m_dataClass = "DamageArea:Data";

    [Wired]
    internal string m_dataKey = "Fire";

    public void OnExportJSON(JSONBuilder json, Guid guid) =>
        AreaEffect.Export(json, m_areaEffect, guid, m_dataClass, m_dataKey);
}
