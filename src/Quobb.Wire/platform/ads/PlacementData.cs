namespace Marrowlark.Advertisement;

/// <summary>One ad unit of a network.</summary>
public sealed class PlacementData
{
    public string type = "";
    public string key = "";
    public string device = "";
    public string platform = "";
    public string network = "";
    public bool enabled;
}
