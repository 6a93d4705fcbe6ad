namespace Quobb.Client;

/// <summary>The player's progress as the results last showed it. The next results of the same visit go on from here.</summary>
public sealed class RunningSessionStats
{
    public int coins;
    public int claws;
    public int crabLevel;
    public int xp;
    public int rankLevel;
    public int rankPoints;
    public int seasonLevel;
    public int seasonPoints;

    /// <summary>The continues that videos have bought today.</summary>
    public int adContinueCount;

    /// <summary>The slots whose completion has been shown.</summary>
    public List<int> completedQuests = [];

    /// <summary>
    /// The best score that the results have shown in this game's mode. The profile is fetched only in the menus, so after
    /// a retry its record still lacks the games played since.
    /// </summary>
    public int highScore;

    public void StartFrom(UserData profile)
    {
        (coins, claws) = (profile.bank.coins, profile.bank.claws);
        (crabLevel, xp) = (profile.currentCrab.level, profile.currentCrab.xp);
        (rankLevel, rankPoints) = (profile.rank.level, profile.rank.points);
        (seasonLevel, seasonPoints) = (profile.currentSeason.level, profile.currentSeason.points);
        highScore = 0;
        adContinueCount = profile.ads.GetValueOrDefault(AdsData.CONTINUE_VIDEO)?.count ?? 0;
    }
}
