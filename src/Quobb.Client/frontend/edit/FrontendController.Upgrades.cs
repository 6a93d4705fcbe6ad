/*
 * Opens the upgrade popup and passes on title, price, limit and purchase callback; without a
 * popup, nothing happens.
 */
namespace Quobb.Client;

public sealed partial class FrontendController
{
    [Wired]
    internal Node m_upgradePopup = null!;

    partial void ShowUpgradePopup(string titleKey, int unitCost, int maximum, Action<int>? onBuy) =>
        AddPopup<UpgradePopup>(m_upgradePopup)?.Setup(titleKey, unitCost, maximum, onBuy);
}
