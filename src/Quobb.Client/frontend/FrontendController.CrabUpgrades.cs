/*
 * Opens the upgrade popup and hands it the price, limit and purchase callback unchanged.
 */
namespace Quobb.Client;

public sealed partial class FrontendController
{
    [Wired]
    internal Node m_upgradePopupPrefab = null!;

    partial void ShowUpgradePopup(string titleKey, int unitCost, int maximum, Action<int>? onBuy) =>
        AddPopup<UpgradePopup>(m_upgradePopupPrefab)?.Setup(titleKey, unitCost, maximum, onBuy);
}
