/*
 * Hands its four optional widgets to UISeasonRank.UpdateProgress, which fills them from the
 * season's data, once at the start and again when the season popup hears of new user data.
 */
namespace Quobb.Client;

/// <summary>Shows the season's date, stars and next level.</summary>
public sealed class UIFrontendSeasonButton : Component
{
    [Wired]
    internal Label? m_seasonCounterLbl;

    [Wired]
    internal Label? m_seasonMilestoneLbl;

    [Wired]
    internal LocaliseLabel? m_seasonEndLbl;

    [Wired]
    internal ProgressBar? m_seasonFill;

    public void RefreshUIElements() =>
        UISeasonRank.UpdateProgress(m_seasonCounterLbl, m_seasonMilestoneLbl, m_seasonEndLbl, m_seasonFill);

    protected override void OnStarted() => RefreshUIElements();
}
