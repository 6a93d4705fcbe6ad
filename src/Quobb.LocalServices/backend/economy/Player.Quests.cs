/*
 * Deals, replaces and pays the quests in the profile's slot list. NextQuest builds each new quest;
 * activating, skipping, watching a video and settling differ in when they allow one and what they
 * do around it. AdvanceQuests turns reported progress into completions and counts them, and
 * CollectQuestCycle spends that count on a reward.
 */
using Slot = Quobb.Client.UserData.Quest.Info;

namespace Quobb.LocalServices;

// The quest slots: three ordinary ones, and the super quest that runs out.
public sealed partial class Player
{
    private const int AllDueSlots = -1;
    private const int RestAfterQuest = 4 * Hour;
    private const int RestAfterSkip = 8 * Hour;
    private const int SuperQuestTime = 3 * Day;

    private List<Slot> Slots => Profile.quest.info;

    /// <summary>
    /// A single index that is out of range or not due leaves the list empty and is refused, while
    /// AllDueSlots with nothing due simply does nothing.
    /// </summary>
    internal void ActivateQuest(int index)
    {
        List<int> due =
        [
            .. Enumerable.Range(0, Slots.Count).Where(slot => (index == AllDueSlots || index == slot) && IsDue(slot)),
        ];
        Refusal.Unless(index == AllDueSlots || due.Count > 0, Refusal.NotAvailable, "That slot has no new quest yet.");
        foreach (var slot in due)
        {
            Slots[slot] = NextQuest(slot);
            if (Data.quests[Slots[slot].uid].incentiveType is { Length: > 0 } incentive)
            {
                Grant(incentive, QuestTerms.IncentiveOf(incentive));
            }
        }
    }

    internal void SkipQuest(int index)
    {
        var slot = Slots.Numbered(index);
        var maySkip = slot.progress < slot.max && slot.nextSkipTime > 0 && slot.nextSkipTime <= Now;
        Refusal.Unless(maySkip, Refusal.NotAvailable, "That quest cannot be skipped now.");
        Slots[index] = NextQuest(index);
        // NextQuest makes an ordinary quest skippable at once, so this overwrites its time to hold
        // back the next skip for eight hours.
        Slots[index].nextSkipTime = Now + RestAfterSkip;
    }

    internal void RefreshQuestForVideo(string placement, int index)
    {
        var slot = Slots.Numbered(index);
        Refusal.Unless(slot.progress >= slot.max, Refusal.NotAvailable, "That quest is still running.");
        CountVideo(placement, AdsData.QUEST_VIDEO);
        Slots[index] = NextQuest(index);
    }

    internal List<Granted> CollectQuestCycle()
    {
        var needed = Data.questData.numQuestsForReward;
        Refusal.Unless(
            Profile.quest.numCompletedInCycle >= needed,
            Refusal.NotAvailable,
            "Too few quests are complete."
        );
        Profile.quest.numCompletedInCycle -= needed;
        return GrantOrDraw(Data.questData.reward, 1);
    }

    /// <summary>
    /// A quest gone from the catalogue is due at once. The super quest comes due by time alone,
    /// finished or not, whereas an ordinary one must be finished too.
    /// </summary>
    private bool IsDue(int index) =>
        !Data.quests.ContainsKey(Slots[index].uid)
        || (
            (index == QuestData.kSuperQuestIndex || Slots[index].progress >= Slots[index].max)
            && Slots[index].nextRefreshTime <= Now
        );

    private Slot NextQuest(int index)
    {
        var isSuper = index == QuestData.kSuperQuestIndex;
        var all = isSuper ? Data.questData.superQuests : Data.questData.quests;
        // Slots still holds the quest being replaced, so that one is excluded too; a repeat is
        // possible only when every candidate already sits in a slot.
        var others = Array.FindAll(all, quest => !Slots.Exists(slot => slot.uid == quest.uid));
        var next = Pick(others.Length > 0 ? others : all);
        var terms = QuestTerms.Of(next, isSuper);
        return new Slot
        {
            uid = next.uid,
            target = next.target,
            targetVariant = next.targetVariant.Count > 0 ? Pick(next.targetVariant) : "",
            crabID = next.anyCrab ? "" : Pick([.. Data.crabs.Keys.Where(key => Profile.crabs[key].owned)]),
            max = terms.Goal,
            reward = terms.Reward,
            nextRefreshTime = Now + (isSuper ? SuperQuestTime : RestAfterQuest),
            nextSkipTime = isSuper ? 0 : Now,
        };
    }

    private void AdvanceQuests(Dictionary<int, int> progress)
    {
        foreach (var slot in Slots.Where(slot => slot.progress < slot.max))
        {
            if (!progress.TryGetValue(slot.uid, out var reached) || !Data.quests.TryGetValue(slot.uid, out var quest))
            {
                continue;
            }

            if (reached >= slot.max)
            {
                slot.progress = slot.max;
                Profile.quest.numCompleted++;
                Profile.quest.numCompletedInCycle++;
                Grant(quest.rewardType, slot.reward);
            }
            else if (quest.multiRun)
            {
                // The reported figure is compared, not added: 20 stored and 12 reported stays 20.
                // Without multiRun a shortfall is not stored.
                slot.progress = Math.Max(slot.progress, reached);
            }
        }
    }

    private void SettleQuests()
    {
        // Slots.Count is read before Add, so it is the index that the new quest will have, and the
        // last one added is the super quest.
        while (Slots.Count <= QuestData.kSuperQuestIndex)
        {
            Slots.Add(NextQuest(Slots.Count));
        }
    }
}
