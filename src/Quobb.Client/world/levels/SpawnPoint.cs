namespace Quobb.Client;

/// <summary>A place at which a server brings things into a level. It is exported, and does nothing in a game.</summary>
public sealed partial class SpawnPoint : Component, ILevelExport
{
    [Wired]
    internal SpawnType m_type;

    [Wired]
    internal float m_radius;

    [Wired]
    internal float m_innerRadius;

    [Wired]
    internal int m_minRank;

    [Wired]
    internal int m_maxRank = 9999;

    [Wired]
    internal bool m_canWander = true;

    /// <summary>Writes one unnamed object. Unlike the other exports it needs neither its id nor the others'.</summary>
    public void OnExportJSON(JSONBuilder json, Guid id, IReadOnlyDictionary<Component, Guid> ids)
    {
        m_radius = MathF.Max(m_radius, 0f);
        m_innerRadius = Maths.Clamp(m_innerRadius, 0f, m_radius);
        json.BeginObject();
        json.Write("type", m_type.ToString());
        json.Write("position", Node.Position);
        json.Write("rotation", Node.Rotation);
        json.Write("radius", m_radius);
        json.Write("innerRadius", m_innerRadius);
        json.Write("minRank", m_minRank);
        json.Write("maxRank", m_maxRank);
        json.EndObject();
    }
}
