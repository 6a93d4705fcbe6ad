namespace Quobb.Client;

/// <summary>A tier's number and bar. The player's own tier can be skipped for claws.</summary>
public sealed class UISeasonProgress : Component
{
    [Wired]
    internal Label m_lbl = null!;

    [Wired]
    internal Widget m_sprite = null!;

    /// <summary>Of the tiers that have been reached.</summary>
    [Wired]
    internal Color m_currentColor;

    [Wired]
    internal Label m_skipLbl = null!;

    [Wired]
    internal Node m_button = null!;

    [Wired]
    internal ProgressBar m_fill = null!;

    private SeasonPopup m_popup = null!;
    private int m_seasonId;
    private int m_skipCost;

    private static GameDatabase Database => App.instance.gameDB;

    public void Setup(SeasonPopup popup, int seasonId) => (m_popup, m_seasonId) = (popup, seasonId);

    public void Refresh()
    {
        var (seasons, record) = (Database.gameData.seasonData, Database.userData.currentSeason);
        var stars = seasons.currentSeasonData.rewards[m_seasonId].starsRequired;
        m_skipLbl.Number = m_skipCost = m_seasonId < seasons.skipCost.Length - 1 ? seasons.skipCost[m_seasonId] : 0;
        m_lbl.Text = m_seasonId == 0 ? "" : FormattableString.Invariant($"{m_seasonId}");
        m_button.Active = record.level == m_seasonId && m_skipCost != 0;
        m_sprite.Color = record.level < m_seasonId ? Color.White : m_currentColor;
        m_fill.Value =
            record.level == m_seasonId
                ? Maths.Fraction(0f, stars, record.points)
                : Maths.Clamp01(record.level - m_seasonId);
    }

    public void OnSkip()
    {
        if (Database.userData.bank.claws < m_skipCost)
        {
            m_popup.LeaveForShop();
            return;
        }

        App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.SeasonSkip(m_seasonId, _ => App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation));
    }
}
