/*
 * Works out a quest's goal and reward from its type, its rewardType, whether it is multiRun and
 * whether it fills the super slot.
 */
namespace Quobb.LocalServices;

/// <summary>How much a quest asks for and pays. The configuration leaves both to the backend.</summary>
internal sealed record QuestTerms(int Goal, int Reward)
{
    private const int SuperQuestFactor = 4;

    private static readonly Dictionary<int, (int inOneGame, int overSeveral)> Goals = new()
    {
        [ConfigTables.Id("eat")] = (10, 25),
        [ConfigTables.Id("collect")] = (25, 80),
        [ConfigTables.Id("smash")] = (5, 12),
        [ConfigTables.Id("kill")] = (3, 8),
        [ConfigTables.Id("killArmed")] = (2, 3),
        [ConfigTables.Id("score")] = (1500, 5000),
    };

    public static QuestTerms Of(QuestData.Quest quest, bool isSuper)
    {
        // A type without an entry gets a goal of 1, in one game or over several.
        var (inOneGame, overSeveral) = Goals.GetValueOrDefault(quest.type, (1, 1));
        var reward = quest.rewardType switch
        {
            "bank_coins" => 150,
            "rank_points" => 40,
            _ => 15,
        };
        var factor = isSuper ? SuperQuestFactor : 1;
        // A multiRun super quest of type "eat" that pays rank_points asks for 25 * 4 = 100 and
        // pays 40 * 4 = 160.
        return new QuestTerms((quest.multiRun ? overSeveral : inOneGame) * factor, reward * factor);
    }

    /// <summary>What activating a quest pays at once.</summary>
    public static int IncentiveOf(string rewardId) => rewardId == "bank_coins" ? 15 : 3;
}
