namespace Quobb.Client;

// The rows of the event table that other features answer, each in a file beside its own popups.
public sealed partial class FrontendController
{
    partial void OnAccountPopup(object?[] args);

    partial void OnAccountLinkPopup(object?[] args);

    partial void ShowUpgradePopup(string titleKey, int unitCost, int maximum, Action<int>? onBuy);

    partial void ShowRewards(List<RewardPair> rewards);
}
