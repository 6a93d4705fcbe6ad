namespace Quobb.Client;

/// <summary>One reward that a reply granted.</summary>
/// <param name="first">A reward id, perhaps followed by ":" and the key of the item that was really given.</param>
/// <param name="second">The amount.</param>
/// <param name="id">Its place in the reply.</param>
public record struct RewardPair(string first, int second, int id)
{
    public readonly string rewardId => first.Split(':')[0];

    /// <summary>Null when the reward's own key applies.</summary>
    public readonly string? itemKey => first.Split(':').ElementAtOrDefault(1);

    public static List<RewardPair> Convert(IEnumerable<Pair<string, int>> pairs) =>
        [.. pairs.Select((pair, index) => new RewardPair(pair.first, pair.second, index))];
}
