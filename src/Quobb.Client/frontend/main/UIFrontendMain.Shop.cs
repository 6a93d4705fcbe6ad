/*
 * Opens the rankings, quest, claimable and bundle popups from the main page, and answers the
 * page's hooks with what the shop's widgets know. The popups that lead on to the shop are given
 * m_frontendGasha in their Setup. An offer takes a longer way: it waits in m_bundleMenu for a
 * refresh before its popup is added.
 */
namespace Quobb.Client;

// The main page's ways into the shop, the quests and the ladders.
public sealed partial class UIFrontendMain
{
    [Wired]
    internal Node m_rankingsPopup = null!;

    [Wired]
    internal Node m_questPopup = null!;

    [Wired]
    internal Node m_claimablePopup = null!;

    [Wired]
    internal Node m_bundlePopup = null!;

    [Wired]
    internal UIFrontendGasha m_frontendGasha = null!;

    [Wired]
    internal UIFrontendGashaBundleMenu m_bundleMenu = null!;

    [Wired]
    internal UIFrontendSpecialOffer m_specialOffer = null!;

    public void OnRankings() => AddPopup<RankingsPopup>(m_rankingsPopup)?.OnPopupClosed += this.LeaveBackdrop;

    public void OnQuests()
    {
        // The alert's state must be read before the next line puts it out, or the popup would be
        // told false each time.
        AddPopup<QuestPopup>(m_questPopup)?.ShowQuestDescription(m_questAlert.IsActiveInTree);
        m_questAlert.Active = false;
    }

    public void OnClaimable() => AddPopup<GashaProgressPopup>(m_claimablePopup)?.Setup(this, m_frontendGasha);

    partial void RefreshQuestPopup() => UIController.current?.GetCurrentPopup<QuestPopup>()?.RefreshQuestWidgets();

    partial void ShowSpecialOffer(bool show)
    {
        if (show)
        {
            m_specialOffer.Show();
        }
        else
        {
            m_specialOffer.Hide();
        }
    }

    partial void AskShopForGifts(ref bool hasFreeAds, ref bool hasFreeClaimable) =>
        (hasFreeAds, hasFreeClaimable) = (m_frontendGasha.m_adsWidget.HasFreeAds(), GashaProgressPopup.HasFree());

    partial void QueueOffer(UserData.Offers.Item offer) =>
        m_bundleMenu.QueueAfterRefresh(() =>
        {
            var popup = AddPopup<BundlePopup>(m_bundlePopup);
            popup?.Setup(m_frontendGasha, offer, UIFrontendGashaBundleMenu.kMainMenu);
            popup?.IsMainMenu(() => PushState(UIFrontendGasha.kPageName));
            // Counted inside the callback, so an offer still waiting for the refresh uses up none
            // of the allowed shows.
            CountShownOffer();
        });
}
