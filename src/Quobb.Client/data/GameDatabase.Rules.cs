namespace Quobb.Client;

// The screens' questions about the economy. None of them changes anything.
public sealed partial class GameDatabase
{
    /// <summary>The upgrades that a crab has earned; with an empty key, those of all crabs.</summary>
    public int CrabTotalEarnedUpgrades(string crab) => CrabsNamed(crab).Sum(held => held.upgrades);

    /// <summary>The upgrades that a crab has yet to spend; with an empty key, those of all crabs.</summary>
    public int CrabUnspentUpgrades(string crab) =>
        CrabsNamed(crab).Sum(held => held.upgrades - held.statUpgrades.Values.Sum());

    /// <summary>Whether the points in the bank can raise some owned skill.</summary>
    public bool IsSkillPurchasable() =>
        m_userData.skills.Any(owned =>
            m_gameData.skillData.skills.TryGetValue(owned.Key, out var skill)
            && owned.Value < skill.numLevels
            && skill.Cost(owned.Value + 1) <= m_userData.bank.skills
        );

    /// <summary>The idle coins that a crab has so far. True when it can earn no more.</summary>
    public bool CoinsEarnedByCrab(string crab, out int coins)
    {
        if (!m_userData.crabs.TryGetValue(crab, out var held))
        {
            coins = 0;
            return false;
        }

        coins = IdleCoins(crab, held, SecondsUntilFull(held));
        return SecondsUntilFull(held) == 0;
    }

    /// <summary>Seconds until the last owned crab can earn no more.</summary>
    public int TimeToMaxCoinEarn()
    {
        var longest = 0;
        foreach (var held in m_userData.crabs.Values)
        {
            longest = Math.Max(longest, held.owned ? SecondsUntilFull(held) : 0);
        }

        return longest;
    }

    public void CoinEarningProgress(out int current, out int max)
    {
        current = 0;
        max = 0;
        foreach (var (crab, held) in m_userData.crabs)
        {
            if (held.owned)
            {
                current += IdleCoins(crab, held, SecondsUntilFull(held));
                max += IdleCoins(crab, held, 0);
            }
        }
    }

    /// <summary>Whether a slot is due for a new quest, or holds one that the configuration lacks.</summary>
    public bool IsNewQuestAvailable()
    {
        var slots = m_userData.quest.info;
        for (var i = 0; i < slots.Count; i++)
        {
            var isReplaceable = i == QuestData.kSuperQuestIndex || slots[i].progress >= slots[i].max;
            if (
                !m_gameData.quests.ContainsKey(slots[i].uid)
                || (isReplaceable && secondsSinceEpoch >= slots[i].nextRefreshTime)
            )
            {
                return true;
            }
        }

        return false;
    }

    public bool HasUncollectedSeasonRewards()
    {
        var track = m_gameData.seasonData;
        var progress = m_userData.SeasonAt(track.currentSeason);
        var tierCount = track.currentSeasonData.rewards.Count;

        // The last tier's reward comes again and again, so it is never marked as collected. A track without tiers, as
        // when the configuration names no season, has nothing at all to collect.
        if (progress.level >= tierCount - 1)
        {
            return tierCount > 0;
        }

        var hasPass = m_userData.features.ContainsKey(track.currentBattlePassId);
        for (var tier = 0; tier <= progress.level; tier++)
        {
            if (
                !progress.HasObtained(tier, SeasonData.kStandardCollected)
                || (hasPass && !progress.HasObtained(tier, SeasonData.kPremiumCollected))
            )
            {
                return true;
            }
        }

        return false;
    }

    public BundleData.BundleOffer? GetBundleOffer(string id) =>
        m_gameData.bundleData.bundleOffers.GetValueOrDefault(id);

    public bool IsSeasonalEnabled(GeneralData.Seasonal.Type theme) =>
        m_gameData.generalData.seasonal.GetValueOrDefault(theme.ToString()) is { enabled: true };

    /// <summary>The last theme that is switched on.</summary>
    public GeneralData.Seasonal.Type GetActiveSeason()
    {
        var active = GeneralData.Seasonal.Type.Default;
        foreach (var (name, seasonal) in m_gameData.generalData.seasonal)
        {
            // Parsing would also take numbers and lists of names, which name no theme.
            if (seasonal.enabled && ThemeNamed(name) is { } theme)
            {
                active = theme;
            }
        }

        return active;
    }

    private static GeneralData.Seasonal.Type? ThemeNamed(string name)
    {
        foreach (var theme in Enum.GetValues<GeneralData.Seasonal.Type>())
        {
            if (string.Equals(theme.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return theme;
            }
        }

        return null;
    }

    private IEnumerable<UserData.Zazu> CrabsNamed(string key) =>
        m_userData.crabs.Where(crab => key.Length == 0 || crab.Key == key).Select(crab => crab.Value);

    private int SecondsUntilFull(UserData.Zazu held) => Math.Max(held.maxCoinEarnTime - secondsSinceEpoch, 0);

    private int IdleCoins(string crab, UserData.Zazu held, int secondsLeft) =>
        m_gameData
            .coinEarningData.GetValueOrDefault(crab)
            ?.CoinsAt(held.level, m_gameData.levelData.Length, secondsLeft)
        ?? 0;
}
