/*
 * Runs the quest slots of one profile: when each may be refilled, what fills it and what finishing
 * pays. Players' requests name a slot by index, while AdvanceQuests matches reported progress to
 * slots by quest uid. All changes go straight into the profile, and the times are set and compared
 * against the one moment given at construction. Settle has to fill a short list before the later
 * slots can be used.
 */
using Slot = Quobb.Client.UserData.Quest.Info;

namespace Quobb.LocalServices;

/// <summary>The quest slots: three ordinary ones, and the super quest that runs out.</summary>
internal sealed class Quests(UserData profile, GameData data, Videos videos, Grants grants, Random random, int now)
{
    private const int AllDueSlots = -1;
    private const int RestAfterQuest = 4 * Seconds.Hour;
    private const int RestAfterSkip = 8 * Seconds.Hour;
    private const int SuperQuestTime = 3 * Seconds.Day;

    private List<Slot> Slots => profile.quest.info;

    public void ActivateQuest(int index)
    {
        List<int> due =
        [
            .. Enumerable.Range(0, Slots.Count).Where(slot => (index == AllDueSlots || index == slot) && IsDue(slot)),
        ];
        Refusal.Unless(index == AllDueSlots || due.Count > 0, Refusal.NotAvailable, "That slot has no new quest yet.");
        foreach (var slot in due)
        {
            Slots[slot] = NextQuest(slot);
            // Only activation pays the incentive; a quest dealt by a skip, a video or Settle
            // brings none. A null or empty type is passed over.
            if (data.quests[Slots[slot].uid].incentiveType is { Length: > 0 } incentive)
            {
                grants.Grant(incentive, QuestTerms.IncentiveOf(incentive));
            }
        }
    }

    public void SkipQuest(int index)
    {
        var slot = Slots.Numbered(index);
        // A super quest is dealt with nextSkipTime 0, which the test above zero refuses.
        var maySkip = slot.progress < slot.max && slot.nextSkipTime > 0 && slot.nextSkipTime <= now;
        Refusal.Unless(maySkip, Refusal.NotAvailable, "That quest cannot be skipped now.");
        Slots[index] = NextQuest(index);
        Slots[index].nextSkipTime = now + RestAfterSkip;
    }

    /// <summary>
    /// A finished quest is replaced without a look at nextRefreshTime, so the video takes the place
    /// of the wait.
    /// </summary>
    public void RefreshQuestForVideo(string placement, int index)
    {
        var slot = Slots.Numbered(index);
        Refusal.Unless(slot.progress >= slot.max, Refusal.NotAvailable, "That quest is still running.");
        videos.Count(placement, AdsData.QUEST_VIDEO);
        Slots[index] = NextQuest(index);
    }

    public List<Granted> CollectQuestCycle()
    {
        var needed = data.questData.numQuestsForReward;
        Refusal.Unless(
            profile.quest.numCompletedInCycle >= needed,
            Refusal.NotAvailable,
            "Too few quests are complete."
        );
        // Subtracting keeps the surplus: with 5 needed and 7 complete, 2 count towards the next
        // reward.
        profile.quest.numCompletedInCycle -= needed;
        return grants.GrantOrDraw(data.questData.reward, 1);
    }

    /// <summary>
    /// The wait of an ordinary quest runs from when it was dealt, not from when it was finished:
    /// done after one hour it rests three more, done after five it is due immediately.
    /// </summary>
    private bool IsDue(int index) =>
        !data.quests.ContainsKey(Slots[index].uid)
        || (
            (index == QuestData.kSuperQuestIndex || Slots[index].progress >= Slots[index].max)
            && Slots[index].nextRefreshTime <= now
        );

    /// <summary>
    /// Reads the owned flag of each catalogue crab unless the quest allows any crab, so
    /// profile.crabs must already have an entry for every one of them.
    /// </summary>
    private Slot NextQuest(int index)
    {
        var isSuper = index == QuestData.kSuperQuestIndex;
        var all = isSuper ? data.questData.superQuests : data.questData.quests;
        var others = Array.FindAll(all, quest => !Slots.Exists(slot => slot.uid == quest.uid));
        var next = random.Pick(others.Length > 0 ? others : all);
        var terms = QuestTerms.Of(next, isSuper);
        return new Slot
        {
            uid = next.uid,
            target = next.target,
            targetVariant = next.targetVariant.Count > 0 ? random.Pick(next.targetVariant) : "",
            crabID = next.anyCrab ? "" : random.Pick([.. data.crabs.Keys.Where(key => profile.crabs[key].owned)]),
            max = terms.Goal,
            reward = terms.Reward,
            nextRefreshTime = now + (isSuper ? SuperQuestTime : RestAfterQuest),
            nextSkipTime = isSuper ? 0 : now,
        };
    }

    /// <summary>Completes the quests that a session reached, and pays for each.</summary>
    public void AdvanceQuests(Dictionary<int, int> progress)
    {
        // A finished quest no longer passes this filter, so a later report cannot pay for it
        // twice.
        foreach (var slot in Slots.Where(slot => slot.progress < slot.max))
        {
            if (!progress.TryGetValue(slot.uid, out var reached) || !data.quests.TryGetValue(slot.uid, out var quest))
            {
                continue;
            }

            if (reached >= slot.max)
            {
                slot.progress = slot.max;
                profile.quest.numCompleted++;
                profile.quest.numCompletedInCycle++;
                grants.Grant(quest.rewardType, slot.reward);
            }
            else if (quest.multiRun)
            {
                slot.progress = Math.Max(slot.progress, reached);
            }
        }
    }

    /// <summary>Every slot holds a quest.</summary>
    public void Settle()
    {
        // Only missing slots are filled. A quest already in a slot stays, even when due, until a
        // request replaces it.
        while (Slots.Count <= QuestData.kSuperQuestIndex)
        {
            Slots.Add(NextQuest(Slots.Count));
        }
    }
}
