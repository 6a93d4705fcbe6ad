namespace Quobb.LocalServices;

/// <summary>The rank ladder and the season track: points, levels and the pass.</summary>
internal sealed class Ladders(UserData profile, GameData data)
{
    public const string PassKey = "battlePass";

    public bool HasPass => profile.features.ContainsKey(data.seasonData.currentBattlePassId);

    public UserData.Rank Season => profile.season[data.seasonData.currentSeason];

    public List<SeasonData.SeasonReward> Tiers => data.seasonData.season[data.seasonData.currentSeason].rewards;

    public int EndTier => Tiers.Count - 1;

    private int StarsForNextTier => Tiers[Math.Min(Season.level, EndTier)].starsRequired;

    public void AddRankPoints(int points)
    {
        var (rank, ranks) = (profile.rank, data.rankData.ranks);
        rank.points += points;
        while (rank.level < ranks.Length - 1 && rank.points >= ranks[rank.level].points)
        {
            rank.points -= ranks[rank.level++].points;
        }

        // The top rank fills up too, since rewards lie along it.
        rank.points = Math.Min(rank.points, ranks[rank.level].points);
    }

    /// <summary>The level goes on past the end tier; each level from there on is one more end reward.</summary>
    public void AddSeasonPoints(int points)
    {
        Season.points += points;
        while (StarsForNextTier > 0 && Season.points >= StarsForNextTier)
        {
            Season.points -= StarsForNextTier;
            Season.level++;
        }
    }

    public void GivePass() => profile.features[data.seasonData.currentBattlePassId] = 1;

    /// <summary>A new season starts on its first tier.</summary>
    public void Settle() => profile.season.TryAdd(data.seasonData.currentSeason, new UserData.Rank());
}
