namespace Quobb.Client;

/// <summary>Tells the server, through a level's export, what an object drops.</summary>
public sealed class Bounty : Component, ILevelExport
{
    [Wired]
    internal string m_bounty = "Bounty::BountyData.";

    public void ExportSettings(JSONBuilder json, Guid id) => json.Write("m_pBountyData", m_bounty);
}
