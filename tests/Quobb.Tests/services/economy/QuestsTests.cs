/*
 * Checks the life of a quest slot: filled, advanced, completed, skipped and renewed, and then the
 * reward for a cycle of quests. State lives in the profile, so a new Quests for another time
 * carries on where the last one stopped.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class QuestsTests : RuleTest
{
    private List<UserData.Quest.Info> Slots => Profile.quest.info;

    private Quests Quests => QuestsAt(Now);

    [Fact]
    public void EverySlotHoldsADifferentQuest()
    {
        // The super quest takes the last slot, so its index plus one is the number of slots.
        Assert.Equal(QuestData.kSuperQuestIndex + 1, Slots.Count);
        Assert.Equal(Slots.Count, Slots.Select(slot => slot.uid).Distinct().Count());
        Assert.Contains(Slots[QuestData.kSuperQuestIndex].uid, Data.questData.superQuests.Select(quest => quest.uid));
    }

    [Fact]
    public void AQuestPaysOnceWhenItsGoalIsReachedAndOnlyAQuestOverSeveralGamesKeepsProgress()
    {
        var slot = Slots[0];
        var quest = Data.quests[slot.uid];

        // One short of the goal, a quest over several games keeps max - 1, while a quest for a
        // single game falls back to 0.
        Quests.AdvanceQuests(new() { [slot.uid] = slot.max - 1 });
        Assert.Equal(quest.multiRun ? slot.max - 1 : 0, slot.progress);

        Quests.AdvanceQuests(new() { [slot.uid] = slot.max });
        // The repeat finds the quest complete and must neither raise its progress nor count it
        // again.
        Quests.AdvanceQuests(new() { [slot.uid] = slot.max });
        Assert.Equal(slot.max, slot.progress);
        Assert.Equal((1, 1), (Profile.quest.numCompleted, Profile.quest.numCompletedInCycle));
    }

    [Fact]
    public void ASkippedQuestIsReplacedAndRestsBeforeTheNextSkip()
    {
        var skipped = Slots[0].uid;

        Quests.SkipQuest(0);

        Assert.NotEqual(skipped, Slots[0].uid);
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Quests.SkipQuest(0)));
        // The slot is read anew because the skip replaced it, and the skip is allowed from the
        // very second of nextSkipTime.
        QuestsAt(Slots[0].nextSkipTime).SkipQuest(0);
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Quests.SkipQuest(QuestData.kSuperQuestIndex)));
    }

    [Fact]
    public void ACompletedQuestIsRenewedOnlyAfterItsRest()
    {
        var slot = Slots[0];
        Quests.AdvanceQuests(new() { [slot.uid] = slot.max });

        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Quests.ActivateQuest(0)));
        QuestsAt(slot.nextRefreshTime).ActivateQuest(0);

        // Activating puts a new object in the list, so the slot held here still shows the finished
        // quest.
        Assert.NotSame(slot, Slots[0]);
        Assert.Equal(0, Slots[0].progress);
    }

    [Fact]
    public void TheCycleRewardTakesItsQuestsFromTheCycle()
    {
        var needed = Data.questData.numQuestsForReward;
        Profile.quest.numCompletedInCycle = needed - 1;
        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Quests.CollectQuestCycle()));

        // One quest more than needed shows that collecting subtracts the price and keeps the 1
        // left over, where a reset would give 0.
        Profile.quest.numCompletedInCycle = needed + 1;
        Assert.NotEmpty(Quests.CollectQuestCycle());
        Assert.Equal(1, Profile.quest.numCompletedInCycle);
    }

    private Quests QuestsAt(int now) => new(Profile, Data, Videos, Grants, Random, now);
}
