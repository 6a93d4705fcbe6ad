/*
 * Shows on two wired images which currency their machines cost, read from the gasha data once the
 * base setup is done, and offers the wired grid entries to navigation as a row.
 */
using static Quobb.Client.ShopData;

namespace Quobb.Client;

/// <summary>The section that holds the three machines.</summary>
public sealed class UIFrontendGashaMachines : UIFrontendGashaBundleMenu
{
    [Wired]
    internal List<Focusable> m_gridEntries = [];

    [Wired]
    internal Image m_premiumSprite = null!;

    [Wired]
    internal Image m_standardSprite = null!;

    public override void SetupMenu(UIFrontendGasha page, Action? onMenuRefreshed, Action? onMenuRefreshing)
    {
        base.SetupMenu(page, onMenuRefreshed, onMenuRefreshing);
        m_premiumSprite.SpriteName = CostIcon(GashaData.GashaPremiumKey);
        m_standardSprite.SpriteName = CostIcon(GashaData.GashaStandardKey);
    }

    public override void GetNavigationElements(List<List<Focusable>> rows) => AddNavigationRow(rows, m_gridEntries);

    /// <summary>
    /// Only the exact type "bank.claws" gives the claw icon; any other type falls back to the coin
    /// icon.
    /// </summary>
    private static string CostIcon(string type) => Config.gashaData.GetType(type) == "bank.claws" ? ClawIcon : CoinIcon;
}
