namespace Quobb.Client;

/// <summary>A crab's stat upgrades.</summary>
public sealed partial class CrabStats : Component
{
    internal readonly Dictionary<uint, float> m_upgrades = [];
}
