/*
 * Gives endpoint paths as constants, each a group and an action joined by one slash. They carry no
 * host and no leading slash, so whoever sends a request has to join them to a base address. As the
 * compiler copies a constant's text into the assembly that uses it, a changed path takes effect
 * only where the callers are rebuilt too.
 */
namespace Quobb.Client;

/// <summary>The paths of the backend's endpoints, which the client asks and the stand-in answers.</summary>
public static class QuobbServerPaths
{
    public const string s_getLocation = "location/mylocation";
    public const string s_createUser = "userdata/createuser";
    public const string s_getUserData = "userdata/getuserdata";
    public const string s_getUserDataPub = "userdata/getuserdatapub";
    public const string s_setName = "userdata/setname";
    public const string s_setInfo = "userdata/setInfo";
    public const string s_getFriends = "friends/getfriends";
    public const string s_getFriendData = "friends/getfrienddata";
    public const string s_addFriend = "friends/request";
    public const string s_acceptFriend = "friends/accept";
    public const string s_removeFriend = "friends/remove";
    public const string s_getData = "gamedata/get";
    public const string s_buyUpgrade = "gamedata/buyupgrade";
    public const string s_setcrabupdate = "gamedata/setcrabupdate";
    public const string s_setemoteupdate = "gamedata/setemoteupdate";
    public const string s_buySkillPoint = "gamedata/buyskillpoint";
    public const string s_gainSkill = "gamedata/gainskill";
    public const string s_iapVault = "iap/onvault";
    public const string s_gashaGet = "gasha/get";
    public const string s_coinEarningCollect = "coinearning/collect";
    public const string s_adsClaim = "ads/claim";
    public const string s_adsDoubleUp = "ads/doubleup";
    /// <summary>
    /// Grouped under ads although it names a quest, and spelled in mixed case, unlike the other ads
    /// paths.
    /// </summary>
    public const string s_adsRefreshCompletedQuest = "ads/refreshCompletedQuest";
    public const string s_questActivate = "quest/activate";
    public const string s_questSkip = "quest/skip";
    public const string s_questReward = "quest/reward";
    public const string s_rankReward = "rank/collectreward";
    public const string s_seasonReward = "season/collectreward";
    public const string s_seasonSkip = "season/skip";
    public const string s_seasUncollected = "season/uncollected";
    public const string s_claimReward = "claimable/get";
    public const string s_crossplayGenerate = "crossplay/generate";
    public const string s_crossplay = "crossplay/link";
    public const string s_crossFromQuobb = "crossplay/changefrom";
    public const string s_crossToQuobb = "crossplay/changeto";
    public const string s_deadDrop = "deaddrop/drop";
    public const string s_productBuyItem = "product/buyCrabItem";
    public const string s_offerGet = "offer/get";
    public const string s_offerBuy = "offer/buy";
    /// <summary>
    /// The name puts it with the offers, but the path begins with ads, so anything that sorts
    /// requests by their first segment finds it there.
    /// </summary>
    public const string s_offerFreeroll = "ads/freeroll";
}
