/*
 * Opens the season popup from the main page, putting out the season alert, and passes the page's
 * refreshes to the season button.
 */
namespace Quobb.Client;

public sealed partial class UIFrontendMain
{
    [Wired]
    internal UIFrontendSeasonButton m_seasonButton = null!;

    [Wired]
    internal Node m_seasonPopup = null!;

    public void OnSeasons()
    {
        AddPopup<SeasonPopup>(m_seasonPopup)?.Setup(this, m_frontendGasha);
        m_seasonAlert.Active = false;
    }

    partial void RefreshSeasonButton(UserData data) => m_seasonButton.RefreshUIElements();
}
