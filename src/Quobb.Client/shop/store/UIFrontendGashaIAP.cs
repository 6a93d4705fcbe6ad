/*
 * Sells coins for claws, with tiles that come from the vault configuration rather than from the
 * player's offers. Setup builds the tiles once, and a click on one goes through OnBuyVault to the
 * server. A successful purchase shows its rewards, and closing those may bring up a pending offer.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>The vault, where claws buy coins.</summary>
public sealed class UIFrontendGashaIAP : UIFrontendGashaBundleMenu
{
    private const int kFirstSortOrder = 50;

    [Wired]
    internal Node m_vaultPrefab = null!;

    [Wired, RefersTo(NameKind.Sound)]
    internal string m_IAPSFX = "IAP";

    /// <summary>
    /// Keeps a later PopulateBundles from adding the tiles a second time; it then only repositions
    /// the grid.
    /// </summary>
    private bool m_loaded;

    protected override bool PopulateOnSetup => false;

    public override void SetupMenu(UIFrontendGasha page, Action? onMenuRefreshed, Action? onMenuRefreshing)
    {
        base.SetupMenu(page, onMenuRefreshed, onMenuRefreshing);
        PopulateBundles();
    }

    /// <summary>
    /// With too few claws the page scrolls instead and onComplete is not called. Otherwise it runs
    /// after the server's answer, whether or not the purchase succeeded.
    /// </summary>
    public void OnBuyVault(string key, Action? onComplete)
    {
        if (Profile.bank.claws < Config.iapData.vault[key].costValue)
        {
            Page.ScrollToIAP();
            return;
        }

        Page.DispatchEvent(UIEvent.OnStartLoadingAnimation);
        QuobbServer.instance.BuyVault(
            key,
            (success, rewards) =>
            {
                Page.DispatchEvent(UIEvent.OnFinishLoadingAnimation);
                if (success)
                {
                    Page.DispatchEvent(UIEvent.OnSFX, m_IAPSFX);
                    Page.rewardState.ShowPlainRewards(rewards, _ => OnRewardClosed());
                }

                onComplete?.Invoke();
            }
        );
    }

    protected override void PopulateBundles()
    {
        if (!m_loaded)
        {
            m_loaded = true;
            AddVaultTiles();
        }

        RepositionGrid();
    }

    private void AddVaultTiles()
    {
        // Ascending value decides icon and place: the smallest entry gets icon 0 and sort order
        // 50, the next ones icon 1 and 51, 52 and so on.
        foreach (var (i, (key, entry)) in Config.iapData.vault.OrderBy(entry => entry.Value.value).Index())
        {
            var icon = i == 0 ? "GUI_Icon_IAPpak_0" : "GUI_Icon_IAPpak_1";
            var tile = AddTile(m_vaultPrefab);
            tile.Setup(key, "description", icon, entry.costType, entry.value, entry.costValue, OnBuyVault);
            tile.SortOrder = kFirstSortOrder + i;
        }
    }

    private void OnRewardClosed()
    {
        if (PendingOffer.Take(Profile.offers) is ({ } offer, var presentation))
        {
            OnShowBundlePopup(offer, "", presentation);
        }
    }
}
