/*
 * Chooses the offer to put before the player, within limits set by the remote configuration.
 * UpdateOfferAlert checks those limits, takes the heart offer or else a timed one, saves the
 * preferences that the taking changed, and hands the offer to QueueOffer. CountShownOffer is
 * called back from there, so the number of shows rises later than the choice.
 */
namespace Quobb.Client;

// The offer that is put to the player now and then.
public sealed partial class UIFrontendMain
{
    private const string kShowsKey = "showFEMaxShows";
    private const string kLastShownKey = "showFELastShown";
    private const string kHeartOfferKey = "showHeartOffer";

    public bool UpdateOfferAlert()
    {
        var remote = RemoteCloudConfig.instance;
        // A limit of -1 means no limit. With a limit of 3, a count of 2 still allows an offer and
        // a count of 3 does not.
        var maxShows = remote.GetLong(kShowsKey);
        var isAllowed =
            profile.player.sessionsStarted >= remote.GetLong("showFEMinSessions")
            && remote.GetBool("showFEPopup")
            && (maxShows == -1 || Preferences.GetInt(kShowsKey) < maxShows);
        if (!isAllowed || (TakeHeartOffer() ?? TakeTimedOffer()) is not { } offer)
        {
            return false;
        }

        Preferences.Save();
        QueueOffer(offer);
        return true;
    }

    private static void CountShownOffer()
    {
        Preferences.SetInt(kShowsKey, Preferences.GetInt(kShowsKey) + 1);
        Preferences.Save();
    }

    private static UserData.Offers.Item? TakeHeartOffer()
    {
        var offer = profile.offers.consumable.Find(item =>
            FirstRewardOf(item) is { type: nameof(RewardData.Type.bank), key: "extraLives" }
            && database.GetBundleOffer(item.id)?.valueType == "bank_pearls"
        );
        if (offer is null || Preferences.GetInt(kHeartOfferKey) <= 0)
        {
            return null;
        }

        // Taking the offer spends the request, and the timed offer's clock is left as it was.
        Preferences.SetInt(kHeartOfferKey, 0);
        return offer;
    }

    private static UserData.Offers.Item? TakeTimedOffer()
    {
        var now = (int)Clock.UnixSeconds;
        var isDue = now - Preferences.GetInt(kLastShownKey) >= RemoteCloudConfig.instance.GetLong("showFEInterval");
        if (!isDue || (BestOfferOf(RewardData.Type.crab) ?? BestOfferOf(RewardData.Type.skin)) is not { } offer)
        {
            return null;
        }

        // The interval restarts only when an offer was found; otherwise the search is repeated at
        // the next check.
        Preferences.SetInt(kLastShownKey, now);
        return offer;
    }

    /// <summary>
    /// Gives null when nothing matches. The lookup in MaxBy cannot be null, because FirstRewardOf
    /// has already found a bundle for each item that passes the filter.
    /// </summary>
    private static UserData.Offers.Item? BestOfferOf(RewardData.Type kind) =>
        profile
            .offers.specials.Concat(profile.offers.bundles)
            .Where(item => item.presentation.Length == 0 && FirstRewardOf(item)?.IsType(kind) == true)
            .MaxBy(item => database.GetBundleOffer(item.id)!.purchasePriority);

    private static RewardData.Reward? FirstRewardOf(UserData.Offers.Item item) =>
        database.GetBundleOffer(item.id) is { items: [var first, ..] }
            ? database.gameData.rewardData.rewards.GetValueOrDefault(first.reward)
            : null;
}
