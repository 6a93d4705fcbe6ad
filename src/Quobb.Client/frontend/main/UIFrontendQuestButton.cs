/*
 * Draws quest progress from the user data on every refresh, setting ticks and dots afresh, and
 * supplies the count of finished quests that the main page uses to decide on refills.
 */
namespace Quobb.Client;

/// <summary>The main page's button with a tick for each finished quest and a dot for each step to the quests' reward.</summary>
public sealed class UIFrontendQuestButton : Component
{
    [Wired]
    internal Node[] m_questTicks = [];

    [Wired]
    internal Grid m_progress = null!;

    [Wired]
    internal Node m_progressPrefab = null!;

    public static int CountComplete(UserData data) => data.quest.info.Count(slot => slot.progress >= slot.max);

    public void RefreshUIElements(UserData data)
    {
        var (slots, complete) = (data.quest.info, CountComplete(data));
        for (var i = 0; i < m_questTicks.Length; i++)
        {
            // Ticks below the super quest's index follow their own slot. The others follow the
            // total: a tick at index 3 without its own slot lights once four quests are complete.
            var hasOwnSlot = i < Math.Min(slots.Count, QuestData.kSuperQuestIndex);
            m_questTicks[i].Active = hasOwnSlot ? slots[i].progress >= slots[i].max : i < complete;
        }

        var dots = m_progress.Node;
        for (var i = 0; i < App.instance.gameDB.gameData.questData.numQuestsForReward; i++)
        {
            var dot = i < dots.Children.Count ? dots.Children[i] : Ui.AddChild(dots, m_progressPrefab);
            dot.Find("Sprite_Fill")?.Active = i < data.quest.numCompletedInCycle;
        }
    }
}
