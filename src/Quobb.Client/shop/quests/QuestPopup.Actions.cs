/*
 * Handles the quest popup's buttons: collecting the cycle's draw, and skipping, refreshing or
 * activating a quest. Collecting runs through the reward state, which holds input and reveals the
 * prize. The other three start the loading animation, send a request and stop the animation in the
 * reply. Skip and refresh share OnQuestReplaced, which rebuilds the cards, while activation
 * updates its own card and plays the reward effect.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

// What the buttons do. Each is one request under the loading panel; the rules are the backend's.
public sealed partial class QuestPopup
{
    private const float kVideoPause = 1f;

    public void OnCollectReward()
    {
        // Read once, so that the start and the end of the draw name the same machine even if the
        // configuration changes before the reply.
        var machine = CycleMachine;
        m_rewardState.StartGashaSequence(machine);
        QuobbServer.instance.QuestReward(
            (success, rewards) => m_rewardState.EndGashaSequence(machine, success, rewards, _ => UpdateProgress())
        );
    }

    /// <summary>
    /// Gives -1 when no slot holds the quest.
    /// </summary>
    private static int SlotOf(int questUID) => Profile.quest.info.FindIndex(slot => slot.uid == questUID);

    /// <summary>
    /// Waits a second before acting. Refreshing uses it twice: before the video and again between
    /// the video and the request.
    /// </summary>
    private static IEnumerator<Wait> PerformAction(Action action)
    {
        yield return Wait.Seconds(kVideoPause);
        action();
    }

    private void OnSkipQuest(int questUID, QuestWidget card)
    {
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.QuestSkip(SlotOf(questUID), OnQuestReplaced);
    }

    private void OnRefreshQuest(int questUID, QuestWidget card)
    {
        // Looked up before the video, so the request names the slot the player chose.
        var slot = SlotOf(questUID);
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        StartRoutine(PerformAction(ShowVideo));

        void ShowVideo() => AdsHelper.AwardAdvert(AdsData.QUEST_VIDEO, PlacementType.RewardVideo, OnVideoEnded, false);

        void Replace() => QuobbServer.instance.AdsRefreshQuests(AdsData.QUEST_VIDEO, slot, OnQuestReplaced);

        void OnVideoEnded(bool completed)
        {
            if (completed)
            {
                StartRoutine(PerformAction(Replace));
            }
            else
            {
                // An unfinished video sends no request, but must still pass here to stop the
                // loading animation.
                OnQuestReplaced(false);
            }
        }
    }

    private void OnQuestReplaced(bool success)
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        if (success)
        {
            RefreshQuestWidgets();
        }
    }

    private void OnActivateQuest(int questUID, QuestWidget card)
    {
        // Set before the request, and kept by OnActivated only if the effect is going to play.
        m_showCurrency = true;
        DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.QuestActivate(card.questIndex, success => OnActivated(card, success));
    }

    private void OnActivated(QuestWidget card, bool success)
    {
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        // The order of the tests matters: a card destroyed during the request is not touched, and
        // Setup stores the new quest's id, which the effect needs to find its incentive.
        m_showCurrency =
            success && card.IsAlive() && card.Setup(card.questIndex, Profile.quest.info[card.questIndex], false);
        if (m_showCurrency)
        {
            card.ActivateQuestEffect(() => m_showCurrency = false);
        }

        UpdateProgress();
    }
}
