namespace Quobb.LocalServices;

/// <summary>How much a quest asks for and pays. The configuration leaves both to the backend.</summary>
internal sealed record QuestTerms(int Goal, int Reward)
{
    public static QuestTerms Of(QuestData.Quest quest, bool isSuper) =>
        new(quest.multiRun ? 30 : 10, isSuper ? 200 : 50);

    /// <summary>What activating a quest pays at once.</summary>
    public static int IncentiveOf(string rewardId) =>
        rewardId switch
        {
            "bank_coins" => 15,
            "bank_pearls" => 1,
            _ => 5,
        };
}
