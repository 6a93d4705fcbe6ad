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

    /// <summary>Below this rank the track opens unscrolled.</summary>
    private const int kRowsInViewUnscrolled = 4;

    /// <summary>Seconds that the track takes to scroll to a new rank.</summary>
    private readonly float m_unlockLerpDuration = 0.45f;

    /// <summary>Rows that the track is scrolled by, beyond the player's own, to bring that row into view.</summary>
    private const int kRowsBeforeTheRank = 2;

    private readonly List<UISeasonRank> m_seasonRanks = [];
    private bool m_PopOnExit = true;
    private bool m_hasInit;

    /// <summary>How far the track is scrolled to show the player's row.</summary>
    internal float m_lastPosition;
    private Routine? m_scrollRoutine;

    public UIFrontendMain? Frontend { get; private set; }

    public UIFrontendGasha? Gasha { get; private set; }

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

    /// <summary>Whether closing the track also leaves the page under it.</summary>
    public void SetOnExit(bool popOnExit) => m_PopOnExit = popOnExit;

    /// <summary>The skip's button has gone: the selection moves to the rank's own reward.</summary>
    public void OnSkipComplete()
    {
        if (Ui.Selected is null or { IsActiveInTree: false } && CurrentRow is { } row)
        {
            Ui.Selected = row.Regular.m_button.Node;
        }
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
            if (Frontend.OrNull() is { } frontend)
            {
                UIFrontendBackdrop.Leave(frontend);
            }
        }
    }

    private void RefreshUIElements(object?[] args)
    {
        m_header.RefreshUIElements();
        m_seasonRanks.ForEach(row => row.Refresh());
        if (m_hasInit)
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
        m_hasInit = true;
    }

    /// <summary>
    /// Scrolls the player's row into view; the first rows are in view without scrolling. The rows stand
    /// <see cref="kRowsBeforeTheRank"/> widths into the scrolled content, so that this brings the row to the middle.
    /// </summary>
    private void ShowCurrentRow(bool snap)
    {
        if (CurrentRow is not { } row)
        {
            return;
        }

        var width = row.Node.Get<Widget>()?.Width ?? m_grid.CellSize.X;
        var rank = Math.Min(Record.level, m_seasonRanks.Count - 1);
        var position = Record.level < kRowsInViewUnscrolled ? 0f : width * (rank + kRowsBeforeTheRank);
        if (!snap && position == m_lastPosition)
        {
            return;
        }

        m_lastPosition = position;
        SetInitialNavigationObject(row.Regular.m_button.Node);
        Scroll(snap);
    }

    private void Scroll(bool snap)
    {
        if (m_lastPosition <= 0f)
        {
            return;
        }

        m_scrollRoutine?.Stop();
        m_scrollView.StopMoving();
        var end = m_scrollView.Position with { X = -m_lastPosition };
        if (snap)
        {
            m_scrollView.Position = end;
        }
        else
        {
            m_scrollRoutine = StartRoutine(Scroll(m_scrollView.Position, end));
        }
    }

    private IEnumerator<Wait> Scroll(Vector2 start, Vector2 end)
    {
        for (var t = 0f; t < m_unlockLerpDuration; t += Clock.Delta)
        {
            m_scrollView.Position = Vector2.Lerp(start, end, Maths.Clamp01(t / m_unlockLerpDuration));
            yield return Wait.Frame;
        }

        m_scrollView.Position = end;
    }
}
