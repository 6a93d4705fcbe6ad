/*
 * Load shuffles the candidate rewards, takes the first that the database allows, and remembers it
 * per location for the next visit.
 */
namespace Quobb.Client;

/// <summary>Picks which video reward a place offers: another than last time, while there is another.</summary>
public sealed class DynamicRewardHandler
{
    private List<string> m_rewardVideoList = [];
    private int m_currentIndex;
    private AdsData.RewardData m_currentData = new();

    /// <summary>Empty when there are no candidates.</summary>
    public string RewardKey => m_rewardVideoList.ElementAtOrDefault(m_currentIndex) ?? "";

    public AdsData.RewardData CurrentData => m_currentData;

    public void Load(string location, IEnumerable<string> keys)
    {
        var database = App.instance.gameDB;
        var preference = "ads.dynamic." + location;
        var remembered = Preferences.GetString(preference);
        m_rewardVideoList = [.. keys];

        var shuffled = m_rewardVideoList.ToArray();
        Dice.Shuffle<string>(shuffled);
        // False sorts before true and the sort is stable, so the remembered key goes last: b, c, a
        // with b remembered becomes c, a, b. It is chosen only if no other qualifies.
        var chosen = shuffled
            .OrderBy(key => key == remembered)
            .FirstOrDefault(key => database.CanShowRewardAds(key, false));
        // If nothing can be shown, the old index stays while it still fits the new list; otherwise
        // it returns to 0.
        if (chosen is not null || m_currentIndex >= m_rewardVideoList.Count)
        {
            m_currentIndex = chosen is null ? 0 : m_rewardVideoList.IndexOf(chosen);
        }

        Preferences.SetString(preference, RewardKey);
        Preferences.Save();
        m_currentData = database.gameData.adsData.rewardData.GetValueOrDefault(RewardKey) ?? new();
    }
}
