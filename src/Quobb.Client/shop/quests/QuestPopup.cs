/*
 * Keeps one card per quest slot in step with the profile, and shows the pips of the reward cycle
 * and the season's progress. OnOpened builds all of it, and OnFrame then ticks the cards once a
 * second and rebuilds them when a button comes or goes. RefreshQuestWidgets is the one place that
 * creates and removes cards, and the button handlers call it after a quest is replaced. The season
 * display also follows OnUserDataUpdated. Closing is refused while the reward state has a draw in
 * progress.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>Lists the player's quests, with the draw that a run of them earns and the season's progress.</summary>
public sealed partial class QuestPopup : UIPopup
{
    [Wired]
    internal Node m_questWidgetPrefab = null!;

    [Wired]
    internal Node m_superQuestWidgetPrefab = null!;

    [Wired]
    internal Grid m_grid = null!;

    [Wired]
    internal Node m_description = null!;

    /// <summary>Holds a pip for each quest of the cycle.</summary>
    [Wired]
    internal Grid m_progress = null!;

    [Wired]
    internal Node m_progressPrefab = null!;

    [Wired]
    internal Button m_rewardButton = null!;

    [Wired]
    internal LocaliseLabel m_gashaLabel = null!;

    [Wired]
    internal Node m_rewardAnchor = null!;

    /// <summary>
    /// On by default, which keeps the reward button hidden however many quests are done.
    /// </summary>
    [Wired]
    internal bool m_forceDisableGashaReward = true;

    [Wired]
    internal Node? m_seasonProgress;

    [Wired]
    internal LocaliseLabel m_seasonLbl = null!;

    [Wired]
    internal LocaliseLabel m_seasonThemeLbl = null!;

    [Wired]
    internal Label m_seasonCounterLbl = null!;

    [Wired]
    internal Label m_seasonMilestoneLbl = null!;

    [Wired]
    internal LocaliseLabel m_seasonEndLbl = null!;

    [Wired]
    internal ProgressBar m_seasonFill = null!;

    /// <summary>
    /// In display order, so the first entry is the card of the last slot.
    /// </summary>
    private readonly List<QuestWidget> m_questWidgets = [];
    /// <summary>
    /// Unset until OnOpened.
    /// </summary>
    private UIFrontendRewardState m_rewardState = null!;
    /// <summary>
    /// The second in which the cards were last ticked.
    /// </summary>
    private int m_lastTime;
    /// <summary>
    /// True from the tap on activate until the particles have landed, or until the activation
    /// fails.
    /// </summary>
    private bool m_showCurrency;

    /// <summary>Where the cards' stars fly to.</summary>
    public Node? seasonProgress => m_seasonProgress;

    public override bool ShowCurrency => m_showCurrency;

    /// <summary>
    /// Key of the machine whose draw the cycle pays; empty when the reward is not configured.
    /// </summary>
    private static string CycleMachine => RewardOf(Config.questData.reward)?.key ?? "";

    public void ShowQuestDescription(bool show) => m_description.Active = show;

    /// <summary>The cards run from the last slot to the first, so that the super quest leads.</summary>
    public void RefreshQuestWidgets()
    {
        var slots = Profile.quest.info;
        var old = m_questWidgets.ToList();
        m_questWidgets.Clear();
        for (var slot = slots.Count - 1; slot >= 0; slot--)
        {
            // A card is kept only if both its slot and its quest still match, so a replaced quest
            // gets a fresh card.
            var card = old.Find(card => card.questIndex == slot && card.questID == slots[slot].uid) ?? AddCard(slot);
            // The count before adding is the card's place: with three slots, slot 2 gets place 0
            // and slot 0 gets place 2.
            card.Node.SiblingIndex = m_questWidgets.Count;
            card.Setup(slot, slots[slot], false);
            m_questWidgets.Add(card);
        }

        // What was not taken over is closed before it is destroyed, which stops its particles and
        // corrects the counters.
        foreach (var card in old.Except(m_questWidgets))
        {
            card.OnClose();
            card.Node.Destroy();
        }
    }

    public void UpdateProgress()
    {
        var (done, needed) = (Profile.quest.numCompletedInCycle, Config.questData.numQuestsForReward);
        var strip = m_progress.Node;
        for (var i = 0; i < needed; i++)
        {
            // Pips are added up to the number needed and reused on later calls. With 3 of 5 done,
            // the first three are filled.
            var pip = i < strip.Children.Count ? strip.Children[i] : Ui.AddChild(strip, m_progressPrefab);
            pip.Find("Sprite_Fill")!.Active = i < done;
        }

        m_rewardButton.Node.Active = !m_forceDisableGashaReward && done >= needed;
    }

    protected override void OnCreated() =>
        App.instance.AddEventListener(ServerEvent.OnUserDataUpdated, RefreshUIElements);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        App.ms_instance?.RemoveEventListener(ServerEvent.OnUserDataUpdated, RefreshUIElements);
    }

    protected override void OnOpened()
    {
        m_rewardState = Node.Require<UIFrontendRewardState>();
        RefreshQuestWidgets();
        UpdateProgress();
        Statistics.Event("OB_QUEST_SCREEN", false, false);
        // The cards have just been set up for this second, so the first tick waits for the next.
        m_lastTime = Database.secondsSinceEpoch;

        m_gashaLabel.SetKey(CycleMachine);
        if (Config.entities.TryGetValue(CycleMachine, out var model))
        {
            MenuModel.Spawn(model.prefab, m_rewardAnchor);
        }

        ShowSeason(Config.seasonData);
    }

    protected override bool OnClose()
    {
        // The draw has hidden this popup and silenced user updates, and OnComplete must run to
        // undo that. OrNull covers a close before OnOpened has found the reward state.
        if (m_rewardState.OrNull()?.gashaInProgress == true)
        {
            return false;
        }

        m_questWidgets.ForEach(card => card.OnClose());
        return true;
    }

    protected override void OnFrame()
    {
        var now = Database.secondsSinceEpoch;
        // Timers count whole seconds, so frames within the same second do nothing.
        if (now == m_lastTime)
        {
            return;
        }

        m_lastTime = now;
        var hasChanged = false;
        foreach (var card in m_questWidgets)
        {
            // The operator does not short-circuit, so every card is ticked even after one has
            // changed.
            hasChanged |= card.UpdateQuest(now);
        }

        // Done after the loop, because the refresh alters the list being walked.
        if (hasChanged)
        {
            RefreshQuestWidgets();
        }
    }

    private QuestWidget AddCard(int slot)
    {
        var template = slot == QuestData.kSuperQuestIndex ? m_superQuestWidgetPrefab : m_questWidgetPrefab;
        var card = Ui.AddChild(m_grid.Node, template).Require<QuestWidget>();
        // Bound once at creation. Cards that are kept through a refresh keep their callbacks.
        card.AddButtonCallbacks(OnSkipQuest, OnRefreshQuest, OnActivateQuest);
        return card;
    }

    private void ShowSeason(SeasonData season)
    {
        // Seasons count from 0 in the data and from 1 on screen.
        m_seasonLbl.SetArgs(season.currentSeason + 1);
        m_seasonThemeLbl.Node.Active = season.seasonTheme != "NONE";
        m_seasonThemeLbl.SetKey(season.seasonTheme);
        RefreshUIElements([]);
    }

    /// <summary>
    /// The arguments are ignored; they are there to fit the event listener.
    /// </summary>
    private void RefreshUIElements(object?[] args) =>
        UISeasonRank.UpdateProgress(m_seasonCounterLbl, m_seasonMilestoneLbl, m_seasonEndLbl, m_seasonFill);
}
