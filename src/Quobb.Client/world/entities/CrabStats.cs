/*
 * Holds the upgrades from the latest update, by id.
 */
namespace Quobb.Client;

/// <summary>A crab's stat upgrades.</summary>
public sealed class CrabStats : Component
{
    internal readonly Dictionary<uint, float> m_upgrades = [];

    public bool HasUpgrade(uint id) => m_upgrades.ContainsKey(id);

    public void OnRemoteAdd(DataBuffer buffer, float frameOffset) { }

    public void OnRemoteUpdate(DataBuffer buffer, float frameOffset)
    {
        // Each message carries the full list, so an upgrade that it leaves out is gone. If an id
        // comes twice, the later value stays.
        m_upgrades.Clear();
        for (int left = buffer.ReadByte(); left > 0; left--)
        {
            m_upgrades[buffer.ReadUInt()] = buffer.ReadFloat();
        }
    }
}
