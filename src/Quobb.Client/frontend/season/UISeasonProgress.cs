/*
 * Draws one tier's number, bar and skip price, and carries out the purchase of a skip. Setup must
 * come first, because Refresh indexes the season's rewards by the tier stored there. Refresh
 * settles the price and whether a skip is on offer; OnSkip relies on both, sends the request and
 * leaves the outcome to OnSkipped.
 */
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
    private bool m_skipEnabled = true;
    /// <summary>
    /// Blocks a second request until the server answers; a failure clears it too, so the player can
    /// try again.
    /// </summary>
    private bool m_inProgress;

    private static GameDatabase Database => App.instance.gameDB;

    public void Setup(SeasonPopup popup, int seasonId) => (m_popup, m_seasonId) = (popup, seasonId);

    public void Refresh()
    {
        var (seasons, record) = (Database.gameData.seasonData, Database.userData.currentSeason);
        var stars = seasons.currentSeasonData.rewards[m_seasonId].starsRequired;
        // The last entry of skipCost is not read: with five entries, tiers 0 to 3 take their price
        // and later ones get 0, which turns the skip off.
        m_skipLbl.Number = m_skipCost = m_seasonId < seasons.skipCost.Length - 1 ? seasons.skipCost[m_seasonId] : 0;
        m_lbl.Text = m_seasonId == 0 ? "" : FormattableString.Invariant($"{m_seasonId}");
        m_skipEnabled = record.level == m_seasonId && m_skipCost != 0;
        m_button.Active = m_skipEnabled;
        m_sprite.Color = record.level < m_seasonId ? Color.White : m_currentColor;
        // At level 5, tier 3 clamps 2 to a full bar and tier 7 clamps -2 to an empty one; tier 5
        // measures points against its stars.
        m_fill.Value =
            record.level == m_seasonId
                ? Maths.Fraction(0f, stars, record.points)
                : Maths.Clamp01(record.level - m_seasonId);
    }

    public void OnSkip()
    {
        if (!m_skipEnabled || m_inProgress)
        {
            return;
        }

        if (Database.userData.bank.claws < m_skipCost)
        {
            NotEnough();
            return;
        }

        App.instance.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        m_inProgress = true;
        QuobbServer.instance.SeasonSkip(m_seasonId, OnSkipped);
    }

    private void OnSkipped(bool success)
    {
        App.instance.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
        m_inProgress = false;
        if (success && this.OrNull() is not null)
        {
            m_skipEnabled = m_button.Active = false;
            m_popup.OnSkipComplete();
        }
    }

    /// <summary>Off to the shop's claws, leaving the main page where it is.</summary>
    private void NotEnough()
    {
        // Must precede Close, or OnClosing would also leave the page on which the shop is about to
        // open.
        m_popup.SetOnExit(false);
        m_popup.Close();
        m_popup.Frontend?.SwitchState("GASHA");
        m_popup.Gasha?.ScrollToIAP();
    }
}
