namespace Marrowlark.Advertisement;

/// <summary>Which ad networks are switched on, and which ad units each serves.</summary>
public class BaseAdvertisementSettings
{
    public Dictionary<string, NetworkData> networks = [];

    /// <summary>In the order in which the providers register them.</summary>
    public PlacementData[] placements = [];
}
