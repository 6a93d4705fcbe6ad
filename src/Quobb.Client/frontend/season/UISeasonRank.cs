/*
 * Gives a tier one of two layouts: a regular and a premium reward with a progress bar, or the
 * single end reward. Setup chooses by activating nodes, and Regular and Refresh read the choice
 * back from m_end's active state. SeasonPopup calls Refresh again when user data changes.
 */
namespace Quobb.Client;

/// <summary>One tier of the season's track: its two rewards and its bar, or the reward that comes again and again at the end.</summary>
public sealed partial class UISeasonRank
{
    [Wired]
    internal UISeasonReward m_premium = null!;

    [Wired]
    internal UISeasonReward m_regular = null!;

    [Wired]
    internal UISeasonReward m_end = null!;

    [Wired]
    internal UISeasonProgress m_progress = null!;

    public UISeasonReward Premium => m_premium;

    public UISeasonReward Regular => m_end.Node.Active ? m_end : m_regular;

    public void Setup(
        SeasonPopup popup,
        int seasonId,
        bool end,
        SeasonData.SeasonReward reward,
        SeasonData.SeasonReward substitute
    )
    {
        m_progress.Node.Active = m_premium.Node.Active = m_regular.Node.Active = !end;
        m_end.Node.Active = end;
        m_progress.Setup(popup, seasonId);
        // The nodes must be switched before this line, since Regular would otherwise return the
        // reward of the wrong layout.
        Regular.Setup(popup, seasonId, end, reward, substitute, premium: false);
        m_premium.Setup(popup, seasonId, end: false, reward, substitute, premium: true);
        Refresh();
    }

    public void Refresh()
    {
        Regular.UpdateState();
        if (!m_end.Node.Active)
        {
            m_premium.UpdateState();
            m_progress.Refresh();
        }
    }
}
