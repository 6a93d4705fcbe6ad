/*
 * Fills a card from a quest slot and keeps its label, bar and completion mark in step with the
 * progress. AddOpenQuests filters the user's slots, creates a card for each open one and calls
 * Setup, which must run before UpdateProgress because it stores the maximum that progress is
 * measured against. Later updates go straight to UpdateProgress.
 */
namespace Quobb.Client;

/// <summary>A card that shows one quest slot.</summary>
public sealed class HUDQuestWidget : Component
{
    private const int kSuperQuestIndex = 3;

    [Wired]
    internal Label m_progressLabel = null!;

    [Wired]
    internal ProgressBar m_progressBar = null!;

    [Wired]
    internal LocaliseLabel m_titleLabel = null!;

    [Wired]
    internal LocaliseLabel m_descriptionLabel = null!;

    [Wired]
    internal Node m_complete = null!;

    [Wired]
    internal Node m_bg = null!;

    [Wired]
    internal Node m_superBG = null!;

    private int m_max;

    public int questUID { get; private set; }

    public bool isComplete => m_complete.Active;

    /// <summary>Adds a card for each quest that the current crab can work on.</summary>
    /// <returns>The cards, by slot.</returns>
    public static Dictionary<int, HUDQuestWidget> AddOpenQuests(Node grid, Node template)
    {
        var database = App.instance.gameDB;
        var cards = new Dictionary<int, HUDQuestWidget>();
        foreach (var (index, slot) in database.userData.quest.info.Index())
        {
            if (IsOpen(index, slot, database))
            {
                cards[index] = Ui.AddChild(grid, template).Require<HUDQuestWidget>();
                // The result can be ignored here, because IsOpen has already checked that the
                // quest exists.
                cards[index].Setup(index, slot, false);
            }
        }

        return cards;
    }

    /// <returns>False when the configuration lacks the slot's quest.</returns>
    public bool Setup(int index, UserData.Quest.Info slot, bool showAsComplete)
    {
        (m_bg.Active, m_superBG.Active) = (index != kSuperQuestIndex, index == kSuperQuestIndex);
        // The backgrounds are already switched at this point, but the labels, the maximum and the
        // progress stay as they were when the quest is missing.
        if (!App.instance.gameDB.gameData.quests.TryGetValue(slot.uid, out var quest))
        {
            return false;
        }

        (questUID, m_max) = (slot.uid, slot.max);
        m_titleLabel.SetKey(quest.title);
        var plainTask = slot.targetVariant.Length > 0 ? slot.targetVariant : slot.target;
        m_descriptionLabel.SetKey(
            quest.description.Length > 0 ? quest.description : plainTask,
            new Figure(slot.max),
            slot.target
        );
        UpdateProgress(showAsComplete ? slot.max : slot.progress);
        return true;
    }

    public void UpdateProgress(int progress)
    {
        // Progress beyond the maximum is capped: 7 of 5 shows as 5 of 5, while 2 of 5 fills 0.4 of
        // the bar. The completion mark is set before the bar because isComplete reads it, and a
        // slot with 0 of 0 counts as complete, which avoids dividing by zero.
        var shown = Math.Min(progress, m_max);
        m_progressLabel.ShowProgress(shown, m_max);
        m_complete.Active = shown >= m_max;
        m_progressBar.Value = isComplete ? 1f : (float)shown / m_max;
    }

    /// <summary>
    /// A slot is open when it holds a known, unfinished quest. The super quest must also be short
    /// of its refresh time, and an empty crabID admits whichever crab is in use.
    /// </summary>
    private static bool IsOpen(int index, UserData.Quest.Info slot, GameDatabase database) =>
        slot.uid != 0
        && database.gameData.quests.ContainsKey(slot.uid)
        && slot.progress < slot.max
        && (index != kSuperQuestIndex || database.secondsSinceEpoch < slot.nextRefreshTime)
        && (slot.crabID.Length == 0 || slot.crabID == database.userData.player.crab);
}
