/*
 * Finished quests go onto a stack, and one banner announces them in turn. ShowCompletedQuest
 * starts the banner only while it is hidden; after that, the end of each alpha tween calls
 * ShowNext, which takes another quest or hides the banner. When several wait, the newest shows
 * first.
 */
namespace Quobb.Client;

/// <summary>Announces each quest that is finished during a game.</summary>
public sealed class HUDQuestComplete : Component
{
    [Wired]
    internal Node m_banner = null!;

    [Wired]
    internal Tweener m_tweenAlpha = null!;

    [Wired]
    internal Tweener m_tweenPosition = null!;

    [Wired]
    internal LocaliseLabel m_title = null!;

    private readonly Stack<(QuestData.Quest Quest, UserData.Quest.Info Slot)> m_completedQuests = [];

    public void ShowCompletedQuest(QuestData.Quest quest, UserData.Quest.Info slot)
    {
        m_completedQuests.Push((quest, slot));
        if (!m_banner.Active)
        {
            ShowNext();
        }
    }

    protected override void OnCreated()
    {
        m_tweenAlpha.Finished.Add(ShowNext);
        m_banner.Active = false;
    }

    private void ShowNext()
    {
        // The result of the pop doubles as the banner's state, so an empty stack hides the banner
        // and the next push starts it again.
        m_banner.Active = m_completedQuests.TryPop(out var next);
        if (m_banner.Active)
        {
            var (quest, slot) = next;
            m_tweenAlpha.Restart();
            m_tweenPosition.Restart();

            // A description has gaps of its own for the goal and the target.
            var task =
                quest.description.Length > 0
                    ? string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        quest.description.Localise(),
                        slot.max.Figures(),
                        slot.target.Localise()
                    )
                : slot.targetVariant.Length > 0 ? slot.targetVariant
                : slot.target;
            // The maximum stands on both sides of the slash, as the quest is done: a slot with a
            // max of 5 ends in 5/5.
            m_title.SetKey("{0} {1} {2}/{2}", quest.title, task, new Figure(slot.max));
        }
    }
}
