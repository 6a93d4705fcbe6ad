/*
 * Holds the achievements as rows and writes them, all enabled, into the catalogue, keyed by
 * achievement key.
 */
namespace Quobb.Content;

/// <summary>The desktop achievements. The client knows the keys of those without a type.</summary>
internal static class AchievementTable
{
    /// <summary>
    /// Goal is text because it holds either a number, such as "1000", or a name, such as "Octo". It
    /// ends up in subType, and Stat in trackValue.
    /// </summary>
    private static readonly (string Key, string Type, string Goal, string Stat)[] Rows =
    [
        ("AVM_SCORE_1", "AttainScore", "1000", ""),
        ("AVM_SCORE_2", "AttainScore", "10000", ""),
        ("AVM_QUESTS_1", "CompleteQuest", "5", "STAT_QUESTS_1"),
        ("AVM_QUESTS_2", "CompleteQuest", "50", "STAT_QUESTS_2"),
        ("AVM_UNLOCK_OCTO", "UnlockCrab", "Octo", ""),
        ("AVM_MAX_BROWN", "MaxRankCrab", "Brown", ""),
        ("AVM_RANK_1", "AttainRank", "8", ""),
        ("AVM_RANK_2", "AttainRank", "19", ""),
        ("AVM_BUDDY", "", "10", "STAT_BUDDIES"),
        ("AVM_REVENGE", "", "10", "STAT_REVENGES"),
    ];

    /// <summary>
    /// These have nothing but a key.
    /// </summary>
    private static readonly string[] Feats =
    [
        "AVM_KING",
        "AVM_MEGA_BIG",
        "AVM_STREAK_NORMAL",
        "AVM_STREAK_MEGA",
        "AVM_STREAK_RAMPAGE",
        "AVM_UA_COMMON",
        "AVM_UA_RARE",
        "AVM_UA_SUPER",
        "AVM_UA_MEGA",
        "AVM_UA_LEGEND",
    ];

    public static void Fill(Catalogue catalogue)
    {
        // Each feat becomes a row with empty type, goal and stat, so one loop serves both lists. A
        // repeated key would silently replace the earlier entry.
        foreach (var (key, type, goal, stat) in Rows.Concat(Feats.Select(feat => (feat, "", "", ""))))
        {
            catalogue.Data.achievementsData.achievements[key] = new()
            {
                type = type,
                subType = goal,
                trackValue = stat,
                enabled = true,
            };
        }
    }
}
