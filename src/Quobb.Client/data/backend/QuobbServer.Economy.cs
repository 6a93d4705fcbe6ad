/*
 * Builds the requests for purchases, draws, advert rewards and equipment changes, and sends most
 * of them through a helper chosen by what the reply holds. SendForPatch takes a profile patch and
 * tells the caller only whether it worked; SendForRewards and SendForDraw also hand over the
 * granted rewards. These helpers apply the reply to the profile before the caller's callback runs,
 * so the callback can read the new state. Packed fields carry no names, so their order in a call
 * is part of the protocol.
 */
using System.Globalization;

namespace Quobb.Client;

public sealed partial class QuobbServer
{
    /// <summary>
    /// The values go out by position behind the platform name, without their keys, so reordering
    /// this list changes what the backend reads in each place.
    /// </summary>
    private static readonly string[] s_offerSettings =
    [
        "spender_override",
        "spender_cycle",
        "spender_adFrequency",
        "spender_gacha",
        "spender_crab",
    ];

    /// <summary>The game configuration, or no bytes when the cached one is current.</summary>
    public RequestHandle GetDatabaseRequest(string currentVersion, uint crc, Action<bool, byte[]>? callback)
    {
        // The version is free text and needs escaping; the number is formatted with the invariant
        // culture, so the device's language cannot affect it.
        var query = string.Create(CultureInfo.InvariantCulture, $"?crc={crc}&version={Escaped(currentVersion)}");
        return Send(
            QuobbWebRequest.Get(Address(s_getData) + query),
            reply => reply.body,
            (reply, _) => callback?.Invoke(reply.ok, reply.body)
        );
    }

    /// <summary>
    /// The log action runs in SendForPatch once the patch is applied, so a failed purchase is not
    /// logged.
    /// </summary>
    public RequestHandle BuyStatUpgradeRequest(string crab, int amount, Action<bool>? callback) =>
        SendForPatch(
            UserRequest(s_buyUpgrade, crab, amount),
            callback,
            () => Statistics.LogBuyUpgradePoints(crab, amount)
        );

    /// <summary>Selects a crab and sends the edits. Every map is keyed by crab and holds only the changed ones.</summary>
    public RequestHandle SetCrabUpdateRequest(
        string crab,
        Dictionary<string, string> hats,
        Dictionary<string, string> skins,
        Dictionary<string, Dictionary<string, int>> stats,
        Dictionary<string, string[]> pets,
        Dictionary<string, string> shoes,
        Dictionary<string, Dictionary<string, int>> wildcards,
        Dictionary<string, Dictionary<string, int>> purchases,
        Action<bool>? callback
    )
    {
        // The property names become the JSON keys, which is why stats is renamed here; renaming a
        // parameter such as hats would rename its key too.
        var edits = new
        {
            upgrades = stats,
            skins,
            hats,
            pets,
            shoes,
            wildcards,
            purchases,
        };
        return SendForPatch(UserRequest(s_setcrabupdate, crab, Documents.ToJson(edits)), callback);
    }

    /// <summary>
    /// The list is packed as its count followed by its texts, in the order given.
    /// </summary>
    public RequestHandle SetEmoteUpdateRequest(List<string> emotes, Action<bool>? callback) =>
        SendForPatch(UserRequest(s_setemoteupdate, emotes), callback);

    public RequestHandle BuySkillPointRequest(int amount, Action<bool>? callback) =>
        SendForPatch(UserRequest(s_buySkillPoint, amount), callback, () => Statistics.LogBuySkillPoints(amount));

    public RequestHandle GainSkillRequest(string skill, int level, Action<bool>? callback) =>
        SendForPatch(UserRequest(s_gainSkill, skill, level), callback);

    /// <summary>The one body that goes out with its padding.</summary>
    public RequestHandle BuyVault(string vaultID, Action<bool, List<RewardPair>?>? callback) =>
        SendForRewards(QuobbWebRequest.Put(UserAddress(s_iapVault), Untrimmed(vaultID).buffer), callback);

    /// <summary>One draw, paid with a token when <paramref name="consumable"/> is set.</summary>
    public RequestHandle GashaRequest(
        string gashaType,
        bool consumable,
        Action<bool, bool, List<RewardPair>?>? callback
    )
    {
        // Ends, for example, in "?&userID=U1&platform=Windows&consumable=true"; a bool put in
        // directly would be written "True".
        var address =
            $"{UserAddress(s_gashaGet, "?&")}&platform={platform}&consumable={(consumable ? "true" : "false")}";
        return SendForDraw(QuobbWebRequest.Put(address, gashaType), gashaType, callback);
    }

    /// <summary>
    /// The body carries just the placement; "standard" only names the draw in the statistics.
    /// </summary>
    public RequestHandle OfferGashaFreeRoll(string placement, Action<bool, bool, List<RewardPair>?>? callback) =>
        SendForDraw(QuobbWebRequest.Put(UserAddress(s_offerFreeroll, "?&"), placement), "standard", callback);

    public RequestHandle CoinCollectRequest(List<string> crabs, Action<bool>? callback) =>
        SendForPatch(UserRequest(s_coinEarningCollect, crabs), callback);

    public RequestHandle AdsClaimReward(string placement, Action<bool, List<RewardPair>?>? callback) =>
        SendForRewards(
            UserRequest(s_adsClaim, placement),
            callback,
            rewards =>
            {
                Statistics.Event("AD_COIN_REWARD", "placement", placement, true, true);
                LogVideoRewards(placement, rewards);
            }
        );

    /// <summary>Grants the reward at index <paramref name="item"/> of the last draw once more.</summary>
    public RequestHandle AdsGetDoubleReward(
        string placement,
        string rewardId,
        int item,
        Action<bool, List<RewardPair>?>? callback
    ) =>
        SendForRewards(
            UserRequest(s_adsDoubleUp, "Gasha", item),
            callback,
            rewards =>
            {
                // The request itself carries only "Gasha" and the index, so placement and rewardId
                // go no further than these reports.
                Statistics.Event(
                    "AD_DOUBLE_REWARD",
                    new() { ["placement"] = placement, ["rewardId"] = rewardId },
                    true,
                    true
                );
                LogVideoRewards(placement, rewards);
            }
        );

    public RequestHandle AdsRefreshQuests(string placement, int questSlot, Action<bool>? callback) =>
        SendForPatch(
            UserRequest(s_adsRefreshCompletedQuest, placement, questSlot),
            callback,
            () => Statistics.Event("AD_REFRESH_QUESTS", "placement", placement, true, true)
        );

    public RequestHandle GetOffersRequest(Action<bool>? callback)
    {
        // RemoteCloudConfig answers with the fallback, so five empty texts are sent; they still
        // hold their places behind the platform.
        var settings = s_offerSettings.Select(key => RemoteCloudConfig.instance.GetString(key, ""));
        // An empty reply is accepted here and leaves the profile as it is.
        return SendForPatch(UserRequest(s_offerGet, [platform, .. settings]), callback, mayBeEmpty: true);
    }

    /// <summary>
    /// Unlike SendForRewards, this accepts an empty reply: the callback then gets null rewards
    /// beside reply.ok, so null alone does not mean that the purchase failed.
    /// </summary>
    public RequestHandle BuyOfferRequest(
        string bundleID,
        string type,
        string location,
        Action<bool, List<RewardPair>?>? callback
    ) =>
        Send(
            UserRequest(s_offerBuy, bundleID, type, location, Preferences.GetString("app.sessionId")),
            reply => reply.body.Length > 0 ? ApplyRewards(reply).rewards : null,
            (reply, rewards) => callback?.Invoke(reply.ok, rewards)
        );

    /// <summary>Buys a "skin" of a crab, or a "shoe" with no crab.</summary>
    public RequestHandle BuyCrabItem(
        string type,
        string crab,
        string itemID,
        Action<bool, List<RewardPair>?>? callback
    ) => SendForRewards(UserRequest(s_productBuyItem, type, crab, itemID), callback);

    private static void LogVideoRewards(string placement, List<RewardPair> rewards)
    {
        Analytics.QueueAdvertEvent(placement, AnalyticAd_Type.RewardedVideo, AnalyticAd_Action.RewardReceived);
        foreach (var reward in rewards)
        {
            // Takes the item from names of exactly two parts: "a:b" gives "b", while "a", "a:" and
            // "a:b:c" are not reported.
            if (reward.first.Split(':') is [_, { Length: > 0 } item])
            {
                Analytics.QueueEconomyAdd(item, reward.second, "advert", placement);
            }
        }
    }

    /// <summary>
    /// Works like SendForRewards, but also passes on the prompt flag that ApplyRewards reads beside
    /// the rewards.
    /// </summary>
    private RequestHandle SendForDraw(
        QuobbWebRequest request,
        string gashaType,
        Action<bool, bool, List<RewardPair>?>? callback
    ) =>
        Send(
            request,
            ApplyRewards,
            (reply, draw) =>
            {
                // Checked here because this step also runs after a failure, unlike the log actions
                // that the other helpers run while reading the reply.
                if (reply.ok)
                {
                    Statistics.LogGasha(gashaType);
                }

                callback?.Invoke(reply.ok, draw.prompt, draw.rewards);
            }
        );
}
