/*
 * Turns game events, scores, ranks and the profile into achievements. One-off events go through
 * Award, counted ones through CountUp, which awards when the count reaches its requirement. Checks
 * against the configuration go through SetAll, which marks each entry of a type that passes a
 * test. Award and UpdateStaticAchievements call Store themselves; UpdateScore, UpdateRank and
 * UpdateCrab only mark.
 */
namespace Quobb.Client;

// What the HUD, the results and the menus report.
public static partial class Achievements
{
    private static readonly Dictionary<NotificationMsg.EvCode, string> s_onSetGameEvent = new()
    {
        [NotificationMsg.EvCode.KingArrived] = "AVM_KING",
        [NotificationMsg.EvCode.Roruruzaz] = "AVM_MEGA_BIG",
        [NotificationMsg.EvCode.PlayerStreakN] = "AVM_STREAK_NORMAL",
        [NotificationMsg.EvCode.PlayerStreakR] = "AVM_STREAK_MEGA",
        [NotificationMsg.EvCode.PlayerStreakM] = "AVM_STREAK_RAMPAGE",
    };

    private static readonly (string Key, string Category)[] s_collectRarity =
    [
        ("AVM_UA_COMMON", "common"),
        ("AVM_UA_RARE", "rare"),
        ("AVM_UA_SUPER", "superRare"),
        ("AVM_UA_MEGA", "megaRare"),
        ("AVM_UA_LEGEND", "special"),
    ];

    private static GameDatabase Database => App.instance.gameDB;

    /// <summary>A notification of the game, which counts when the first player that it names is the local one.</summary>
    public static void Update(NotificationMsg.EvCode kind, uint firstPlayerID)
    {
        // Without a current game the left side is null, which differs from any ID, so this also
        // returns outside a game.
        if (GameModule.current?.playerID != firstPlayerID)
        {
            return;
        }

        if (s_onSetGameEvent.TryGetValue(kind, out var key))
        {
            Award(key);
        }
        else if (kind is NotificationMsg.EvCode.BuddyAcquired or NotificationMsg.EvCode.PlayerRevengeKill)
        {
            CountUp(kind == NotificationMsg.EvCode.BuddyAcquired ? State.Buddies : State.Revenges);
        }
    }

    /// <summary>A quest counts towards the nearest open achievement only.</summary>
    public static void QuestComplete() => CountUp(State.Quests.Find(tracker => !HasAchievement(tracker.Achievement)));

    public static void UpdateScore(uint score)
    {
        if (State.IsScoreDone || GameModule.current is null)
        {
            return;
        }

        // The loop doesn't stop at the first hit: with thresholds 100 and 200, a score of 250 sets
        // both. A score of 120 sets the first, and later calls return early until
        // ResetSessionAchievements. A threshold already held doesn't use up the game's turn.
        foreach (var threshold in State.Scores)
        {
            if (score >= threshold.IntRequired && !HasAchievement(threshold.Achievement))
            {
                State.IsScoreDone = true;
                SetAchievement(threshold.Achievement);
            }
        }
    }

    public static void ResetSessionAchievements() => State.IsScoreDone = false;

    /// <summary>Checks everything that can be read from the profile.</summary>
    public static void UpdateStaticAchievements()
    {
        foreach (var (key, category) in s_collectRarity)
        {
            var wanted = Database.gameData.crabs.Where(crab =>
                crab.Value.enabled && crab.Value.category == ConfigTables.Id(category)
            );
            if (wanted.All(crab => Owned(crab.Key) is not null))
            {
                SetAchievement(key);
            }
        }

        SetAll("UnlockCrab", data => Owned(data.subType) is not null);
        SetAll("MaxRankCrab", data => Owned(data.subType) is { } crab && IsLastLevel(crab.level));
        UpdateRank(Database.userData.rank.level);
        Store();
    }

    /// <summary>
    /// A number of -1, or one beyond the rank table, is never reached. With number 3 and enough
    /// ranks in the table, rank level 3 or higher passes.
    /// </summary>
    public static void UpdateRank(int rankLevel) =>
        SetAll(
            "AttainRank",
            data =>
                data.number is { } index and not -1 && index < Database.gameData.rankData.Length && rankLevel >= index
        );

    /// <summary>
    /// Takes the level from the caller instead of the profile, but the crab must still be owned.
    /// </summary>
    public static void UpdateCrab(string crab, int level) =>
        SetAll("MaxRankCrab", data => data.subType == crab && Owned(crab) is not null && IsLastLevel(level));

    /// <summary>No achievement depends on the season.</summary>
    public static void UpdateSeasonRank(int seasonLevel) { }

    private static UserData.Zazu? Owned(string crab) => Database.userData.OwnedCrab(crab);

    /// <summary>
    /// Levels count from zero: with 10 entries in levelData, level 9 is the last.
    /// </summary>
    private static bool IsLastLevel(int level) => level >= Database.gameData.levelData.Length - 1;

    private static void SetAll(string type, Func<AchievementData, bool> isReached)
    {
        foreach (var (key, _) in State.All.Where(entry => entry.Value.type == type && isReached(entry.Value)))
        {
            SetAchievement(key);
        }
    }

    private static void Award(string key)
    {
        if (!HasAchievement(key))
        {
            SetAchievement(key);
            Store();
        }
    }

    /// <summary>
    /// A null tracker means that there is nothing left to count, as when QuestComplete finds no
    /// open quest achievement.
    /// </summary>
    private static void CountUp(ValidateInt? tracker)
    {
        if (tracker is null || HasAchievement(tracker.Achievement))
        {
            return;
        }

        // The count is raised before it is sent and compared. With 2 of 3 reached, the next call
        // sends 3 and awards.
        SetStat(tracker.IntKey, ++tracker.IntCurrent);
        if (tracker.IntCurrent >= tracker.IntRequired)
        {
            Award(tracker.Achievement);
        }
    }
}
