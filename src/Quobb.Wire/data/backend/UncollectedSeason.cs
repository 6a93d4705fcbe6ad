using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>The tiers of one season whose rewards have been reached but not collected.</summary>
public sealed class UncollectedSeason
{
    public List<int> standard = [];
    public List<int> premium = [];

    /// <summary>Never sent: the backend works out by itself whether end rewards are due.</summary>
    [JsonIgnore]
    public bool collectEnd;
}
