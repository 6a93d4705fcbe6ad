namespace Quobb.Client;

/// <summary>What the local player starts a session with.</summary>
public sealed class SessionStartStats
{
    /// <summary>The dearest continue that a video may pay for.</summary>
    public int maxCostForAds;
    public bool eventActive;
    public Dictionary<string, int> bank = [];
    public List<uint> emotes = [];
}
