/*
 * Exports the "class.key" name of a harmful area's data record, by default "DamageArea:Data.Fire",
 * and offers m_areaEffect as its export name.
 */
namespace Quobb.Client;

/// <summary>Marks a harmful place for a level's export.</summary>
public sealed class DamageArea : Component, ILevelExport
{
    [Wired]
    internal string m_areaEffect = "DamageArea";

    [Wired]
    internal string m_dataClass = "DamageArea:Data";

    [Wired]
    internal string m_dataKey = "Fire";

    public string exportName => m_areaEffect;

    public void ExportSettings(JSONBuilder json, Guid id) => AreaEffect.WriteData(json, m_dataClass, m_dataKey);
}
