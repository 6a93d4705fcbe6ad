/*
 * A page sends an OnboardingOverlay event with itself, its element and the keys of its hints.
 * OnOffer picks the first key that is neither saved nor out of season, has the page show that
 * hint, and saves the key if the page reports it complete. The cloud suggestion takes another
 * path: it is called with a list of rewards and opens a message popup.
 */
namespace Quobb.Client;

/// <summary>Shows the first of a page's hints that the player needs now. It sits beside the menus' controller.</summary>
public sealed class FrontendOnboarding : Component
{
    private const int kSessionsBeforeCoinHint = 3;

    private static GameDatabase Database => App.instance.gameDB;

    /// <summary>Suggests the cloud save, once, to a player who has just won a crab.</summary>
    public static bool ShowCloudOnboarding(List<RewardPair> rewards)
    {
        if (App.instance.HasSetSaveKey(SaveKey.OnboardingCloudSave))
        {
            return false;
        }

        // A player who already saves to the cloud never needs the suggestion.
        if (Users.IsAuthenticated())
        {
            App.instance.SetSaveKeyOnce(SaveKey.OnboardingCloudSave);
            return false;
        }

        // The key stays unset here, so a later win of a crab can still bring the suggestion.
        if (!rewards.Exists(IsCrab))
        {
            return false;
        }

        // Saved before the popup opens, so the suggestion counts as made whatever the player
        // answers.
        App.instance.SetSaveKeyOnce(SaveKey.OnboardingCloudSave);
        Action openOptions = () => App.instance.DispatchEvent(UIEvent.OnOptionsPopup);
        App.instance.DispatchEvent(
            UIEvent.OnMessagePopup,
            "STR_UI_DID_YOU_KNOW",
            "STR_UI_CLOUD_ACTIVATE",
            "STR_UI_YES",
            "STR_UI_LATER",
            openOptions,
            null
        );
        return true;
    }

    protected override void OnCreated() =>
        Node.Require<UIController>().AddEventListener(UIEvent.OnboardingOverlay, OnOffer);

    private static void OnOffer(object?[] args)
    {
        if (args is not [UIFrontendPageOnboarding page, UIElement element, ..])
        {
            return;
        }

        // The search stops at the first match, so the order of the keys is their priority and
        // later ones are not even tested. When nothing is due it yields None, for which the page
        // shows nothing unless one of its hints has that key.
        var due = args.OfType<SaveKey>()
            .FirstOrDefault(key => !App.instance.HasSetSaveKey(key) && IsDue(key), SaveKey.None);
        if (page.ShowOnboarding(due, element))
        {
            App.instance.SetSaveKey(due);
        }
    }

    /// <summary>
    /// Being due can have a side effect: three of these tests save the key when the player has
    /// already used the feature. A key without a case here is never due.
    /// </summary>
    private static bool IsDue(SaveKey key) =>
        key switch
        {
            SaveKey.OnboardingCoinEarning => ShowCrabEarning(),
            SaveKey.OnboardingNewRankReward => ShowNewRank(),
            SaveKey.OnboardingFrontendUpgrade => ShowUpgrade(),
            SaveKey.OnboardingFrontendAds => ShowFrontendAds(),
            _ => false,
        };

    private static bool ShowCrabEarning()
    {
        Database.CoinEarningProgress(out var current, out var max);
        // This test comes first so that a used feature is saved as known even when the other
        // conditions fail. The hint itself waits for the third session and for earnings that have
        // reached their maximum.
        return IsStillUnknown(
                SaveKey.OnboardingCoinEarning,
                Database.userData.crabs.Values.Any(crab => crab.maxCoinEarnTime > 0)
            )
            && Database.userData.player.sessionsStarted >= kSessionsBeforeCoinHint
            && current == max;
    }

    private static bool ShowNewRank()
    {
        var rank = Database.userData.rank;
        // Any flag that is not zero means that a rank reward has been collected before, so the
        // player knows how.
        return IsStillUnknown(SaveKey.OnboardingNewRankReward, rank.obtainedRewards.Any(flags => flags != 0))
            && Database.gameData.rankData.HasUncollectedRewards(rank.level, rank.points, rank.obtainedRewards);
    }

    private static bool ShowUpgrade() =>
        IsStillUnknown(
            SaveKey.OnboardingFrontendUpgrade,
            Database.userData.crabs.Values.Any(crab => crab.statUpgrades.Values.Any(level => level > 0))
        )
        && Database.CrabTotalEarnedUpgrades("") > 0;

    /// <summary>
    /// Past use does not count here; readiness of a reward video is enough.
    /// </summary>
    private static bool ShowFrontendAds() => AdManager.IsReady(PlacementType.RewardVideo);

    /// <summary>A player who has already used a feature is never taught it.</summary>
    private static bool IsStillUnknown(SaveKey key, bool hasBeenUsed)
    {
        if (hasBeenUsed)
        {
            App.instance.SetSaveKey(key);
        }

        return !hasBeenUsed;
    }

    /// <summary>
    /// A reward counts as a crab by the prefix of its first part or by the type of its configured
    /// entry. An id without an entry gives null, which is not true, so it does not count.
    /// </summary>
    private static bool IsCrab(RewardPair reward) =>
        reward.first.StartsWith("crabs.", StringComparison.Ordinal)
        || Database.gameData.rewardData.rewards.GetValueOrDefault(reward.rewardId)?.IsType(RewardData.Type.crab)
            == true;
}
