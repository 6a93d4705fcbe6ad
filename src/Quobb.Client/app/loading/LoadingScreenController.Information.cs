/*
 * Fills the part of the loading screen that is there to be read. SetupBottomInfo chooses between
 * quest cards and tips, ChooseFirstTip picks the opening tip, and CycleTips moves on whenever
 * m_tipCycleTime has passed. Quests need the saved FirstLoad value to be 1, and ChooseFirstTip
 * sets it, so SetupBottomInfo has to run first or the very first load would count as a later one.
 */
namespace Quobb.Client;

// What there is to read while waiting: tips, or the open quests on the way into a game.
public sealed partial class LoadingScreenController
{
    private const int kPowerSavingWarnings = 2;

    [Wired]
    internal Node m_questContainer = null!;

    /// <summary>The template of a card. Without one there are only tips.</summary>
    [Wired]
    internal Node? m_questWidget;

    [Wired]
    internal Grid m_questGrid = null!;

    [Wired]
    internal Node m_tipsContainer = null!;

    [Wired]
    internal LocaliseLabel m_tipLabel = null!;

    [Wired]
    internal float m_tipCycleTime = 7f;

    [Wired, RefersTo(NameKind.Text)]
    internal string[] m_tips = [];

    [Wired, RefersTo(NameKind.Text)]
    internal string m_powerSavingTip = "STR_TIPS_POWERSAVING";

    private int m_tipIndex;
    private float m_tipTime;

    /// <summary>Shows the tips or the quests, and gives the one shown.</summary>
    public Node SetupBottomInfo()
    {
        var showsQuests =
            loadingScreen?.nextState == "InGame" && Preferences.GetInt("FirstLoad") == 1 && AddQuestCards();
        m_questContainer.Active = showsQuests;
        m_tipsContainer.Active = !showsQuests;
        return showsQuests ? m_questContainer : m_tipsContainer;
    }

    /// <summary>
    /// A slot is open when it holds a quest, its progress is below max and it is tied to no crab or
    /// to the player's present one. The slot at kSuperQuestIndex must also be short of its refresh
    /// time.
    /// </summary>
    private static bool IsOpen(int index, UserData.Quest.Info slot, GameDatabase database) =>
        slot.uid != 0
        && (index != QuestData.kSuperQuestIndex || database.secondsSinceEpoch < slot.nextRefreshTime)
        && slot.progress < slot.max
        && (slot.crabID.Length == 0 || slot.crabID == database.userData.player.crab);

    private bool AddQuestCards()
    {
        var database = App.instance.gameDB;
        var hasCards = false;
        foreach (var (index, slot) in database.userData.quest.info.Index())
        {
            // The |= evaluates its right side even when hasCards is already true, so each open
            // slot gets its card and not just the first.
            hasCards |= IsOpen(index, slot, database) && AddQuestCard(index, slot);
        }

        m_questGrid.Enabled = true;
        return hasCards;
    }

    private bool AddQuestCard(int index, UserData.Quest.Info slot)
    {
        var card = m_questWidget?.Spawn(m_questGrid.Node);
        if (card?.Get<HUDQuestWidget>()?.Setup(index, slot, false) == true)
        {
            return true;
        }

        // The card was spawned into the grid before Setup turned it down, so it has to be taken
        // out again.
        card?.DestroyNow();
        return false;
    }

    private void ChooseFirstTip()
    {
        var isFirstLoad = Preferences.GetInt("FirstLoad") == 0;
        var warnings = Preferences.GetInt("PowerSavingWarning");
        var isSavingPower = NativeUtility.IsPowerSavingModeOn();
        Preferences.SetInt("FirstLoad", 1);
        if (isSavingPower && warnings <= kPowerSavingWarnings)
        {
            // Starting from 0, the count becomes 1 and then 2, and the power saving tip may show.
            // The next time it becomes 3, which fails the test below and ends the warnings.
            Preferences.SetInt("PowerSavingWarning", ++warnings);
        }

        Preferences.Save();
        if (!isFirstLoad && isSavingPower && warnings <= kPowerSavingWarnings)
        {
            m_tipLabel.SetKey(m_powerSavingTip);
        }
        else
        {
            ShowTip(isFirstLoad ? 0 : Dice.Between(0, m_tips.Length));
        }
    }

    private void CycleTips()
    {
        m_tipTime += Clock.Delta;
        if (m_tipTime > m_tipCycleTime)
        {
            m_tipTime = 0f;
            ShowTip(m_tipIndex + 1);
        }
    }

    private void ShowTip(int index)
    {
        // An index past the end wraps to the first tip: with 3 tips, index 3 becomes 0. With no
        // tips at all the lookup gives null instead of throwing.
        m_tipIndex = index < m_tips.Length ? index : 0;
        m_tipLabel.SetKey(m_tips.ElementAtOrDefault(m_tipIndex));
    }
}
