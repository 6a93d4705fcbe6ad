/*
 * Carries a press of the popup's button to a purchase, a visit to the vault or, in a preview, the
 * caller's callback. ConfirmPurchase tells these apart by m_bundleItem, which stays null unless an
 * offer was set up. A purchase has two halves: BuyOrTopUp sends the request with the loading
 * animation on, and OnPurchaseReply later presents the rewards, reports the sale and closes.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

// Buying. An offer that was opened from the main menu reports exactly one outcome.
public partial class BundlePopup
{
    private UserData.Offers.Item? m_bundleItem;
    private UIFrontendGasha m_frontend = null!;
    private string m_costType = "";
    private bool m_isMainMenu;
    private bool m_mainMenuEventSent;
    private Action? m_MainMenuNotEnoughIAPCB;
    private Action<BundlePopup>? m_OnPurchase;

    /// <param name="onNotEnoughIAP">Opens the shop, whose vault the popup then scrolls to.</param>
    public void IsMainMenu(Action? onNotEnoughIAP)
    {
        m_BGScreenNormal?.Active = false;
        m_BGScreenBlack?.Active = true;
        (m_MainMenuNotEnoughIAPCB, m_isMainMenu) = (onNotEnoughIAP, true);
    }

    public void ConfirmPurchase()
    {
        if (m_bundleItem is not { } item)
        {
            m_OnPurchase?.Invoke(this);
        }
        else if (IsClaws(m_costType) || IsCoins(m_costType))
        {
            BuyOrTopUp(item);
        }
    }

    protected override void OnClosing() => ReportOutcome("OFFER_SHOWN_CANCELLED");

    private void BuyOrTopUp(UserData.Offers.Item item)
    {
        if ((IsClaws(m_costType) ? Profile.bank.claws : Profile.bank.coins) >= item.price)
        {
            // A countdown that ran out while the reply is pending would make OnFrame close the
            // popup, so it stops before the request goes out.
            m_countdown.Stop();
            DispatchEvent(UIEvent.OnStartLoadingAnimation);
            QuobbServer.instance.BuyOfferRequest(item.id, item.type, "bundlePopup", OnPurchaseReply);
            ReportOutcome("OFFER_SHOWN_PURCHASED");
            return;
        }

        Close();
        m_MainMenuNotEnoughIAPCB?.Invoke();
        m_frontend.ScrollToIAP();
        PendingOffer.Remember(item);
        ReportOutcome("OFFER_SHOWN_NO_FUNDS");
    }

    private void OnPurchaseReply(bool success, List<RewardPair>? rewards)
    {
        if (success)
        {
            m_frontend.rewardState.ShowPlainRewards(rewards);
            ReportPurchase(m_bundleItem!, rewards ?? []);
            Close();
        }

        // Reached on failure as well, because the animation was started before the result was
        // known.
        DispatchEvent(UIEvent.OnFinishLoadingAnimation);
    }

    private void ReportPurchase(UserData.Offers.Item item, List<RewardPair> rewards)
    {
        // Dictionary keys must be unique, so rewards with the same key are added up first: 5 and 3
        // of one reward are reported as 8.
        var contents = rewards
            .GroupBy(pair => pair.first)
            .ToDictionary(same => same.Key, same => (object?)same.Sum(pair => pair.second));
        contents["bundle"] = item.id;
        Statistics.Event("OB_FIRST_PURCHASE_AFTER_IAP", "bundle", item.id, false, false);
        Statistics.Event("IAP_BUY_BUNDLE", "bundle", item.id, true, true);
        Statistics.Event("IAP_BUY_BUNDLE_ITEMS", contents, true, true);
        Analytics.QueueEconomySubstract(IsClaws(m_costType) ? "claws" : "coins", item.price, "bundle", item.id);
    }

    private void ReportOutcome(string outcome)
    {
        // The first outcome wins and later ones are dropped, so a purchase reported when the
        // request is sent isn't followed by a cancellation when the popup closes.
        if (m_isMainMenu && !m_mainMenuEventSent && m_bundleItem is { } item)
        {
            m_mainMenuEventSent = true;
            Statistics.Event(outcome, "bundle", item.id, true, true);
        }
    }
}
