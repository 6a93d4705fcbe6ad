namespace Quobb.Client;

/// <summary>The season's track: a tier to each column, opened at the player's own.</summary>
public sealed partial class SeasonPopup : UIPopup
{
    [Wired]
    internal Node m_questAlert = null!;

    [Wired]
    internal Node m_questPopup = null!;

    [Wired]
    internal LocaliseLabel m_seasonLbl = null!;

    [Wired]
    internal LocaliseLabel m_seasonThemeLbl = null!;

    [Wired]
    internal UIFrontendSeasonButton m_header = null!;

    [Wired]
    internal Node m_seasonRankPrefab = null!;

    [Wired]
    internal Grid m_grid = null!;

    [Wired]
    internal ScrollView m_scrollView = null!;

    private readonly List<UISeasonRank> m_seasonRanks = [];
    private UIFrontendMain? Frontend;
    private UIFrontendGasha? Gasha;
    private bool m_PopOnExit = true;
    private int m_shownLevel;

    public static bool OwnsPass => App.instance.HasFeature(Seasons.currentBattlePassId);

    public override bool ShowCurrency => true;

    private static SeasonData Seasons => App.instance.gameDB.gameData.seasonData;

    private static UserData.Rank Record => App.instance.gameDB.userData.currentSeason;

    private UISeasonRank? CurrentRow =>
        m_seasonRanks.ElementAtOrDefault(Math.Min(Record.level, m_seasonRanks.Count - 1));

    public void Setup(UIFrontendMain frontend, UIFrontendGasha? gasha) => (Frontend, Gasha) = (frontend, gasha);

    public void OnQuest()
    {
        AddPopup<QuestPopup>(m_questPopup)?.ShowQuestDescription(m_questAlert.Active);
        m_questAlert.Active = false;
    }

    /// <summary>For a player who lacks the claws for a skip.</summary>
    public void LeaveForShop()
    {
        m_PopOnExit = false;
        Close();
        Frontend?.SwitchState("GASHA");
        Gasha?.ScrollToIAP();
    }

    protected override void OnOpened()
    {
        m_questAlert.Active = App.instance.gameDB.IsNewQuestAvailable();
        m_seasonLbl.SetArgs(Seasons.currentSeason + 1);
        m_seasonThemeLbl.SetKey(Seasons.seasonTheme == "NONE" ? "" : Seasons.seasonTheme);

        var tiers = Seasons.currentSeasonData.rewards;
        foreach (var (index, tier) in tiers.Index())
        {
            var row = Ui.AddChild(m_grid.Node, m_seasonRankPrefab).Require<UISeasonRank>();
            row.Node.Name = $"Tier{index}";
            row.Setup(
                this,
                index,
                index == tiers.Count - 1,
                tier,
                Seasons.substituteData.rewards.ElementAtOrDefault(index) ?? new()
            );
            m_seasonRanks.Add(row);
        }

        StartRoutine(OpenAtCurrentRow());
        App.instance.AddEventListener(ServerEvent.OnUserDataUpdated, RefreshUIElements);
        OfferUncollected();
    }

    protected override void OnClosing()
    {
        App.ms_instance?.RemoveEventListener(ServerEvent.OnUserDataUpdated, RefreshUIElements);

        // It also closes when the whole scene goes, and then there is no page to go back to.
        if (m_PopOnExit && Closing)
        {
            Frontend.OrNull()?.PopState();
        }
    }

    private void RefreshUIElements(object?[] args)
    {
        m_header.RefreshUIElements();
        m_seasonRanks.ForEach(row => row.Refresh());
        if (Record.level != m_shownLevel)
        {
            ShowCurrentRow(snap: false);
        }

        OfferUncollected();
    }

    /// <summary>The list knows how far it can scroll only once it has been laid out.</summary>
    private IEnumerator<Wait> OpenAtCurrentRow()
    {
        yield return Wait.EndOfFrame;
        ShowCurrentRow(snap: true);
    }

    private void ShowCurrentRow(bool snap)
    {
        m_shownLevel = Record.level;
        if (CurrentRow is not { } row)
        {
            return;
        }

        SetInitialNavigationObject(row.Regular.m_button.Node);
        if (snap)
        {
            m_scrollView.Position -= Vector2.UnitX * m_scrollView.Node.ToLocal(row.Node.Position).X;
        }
        else
        {
            m_scrollView.CenterOn(row.Node);
        }
    }
}
