/*
 * Connects the request paths for crabs, the shop and progress to the methods of Player that carry
 * them out. The constructor calls the three Map methods once. MapPatch suits changes answered with
 * the profile alone, MapRewards suits those that also grant something, and plain MapUser suits
 * replies that fit neither. The rules of each purchase or claim lie in Player; only the reading of
 * the request and the form of the reply are settled here.
 */
using Newtonsoft.Json.Linq;

namespace Quobb.LocalServices;

public sealed partial class Backend
{
    private void MapCrabs()
    {
        // Each call on fields takes the next field of the request, and C# evaluates arguments from
        // left to right. The order of the calls in these lambdas is thus the order of the fields
        // in the request, and swapping two would mix them up.
        MapPatch(RequestPaths.s_buyUpgrade, (player, fields) => player.BuyUpgrades(fields.Text(), fields.Number()));
        MapPatch(
            RequestPaths.s_setcrabupdate,
            (player, fields) => player.EditCrabs(fields.Text(), fields.Json<CrabEdits>())
        );
        MapPatch(RequestPaths.s_setemoteupdate, (player, fields) => player.ChooseEmotes(fields.Texts()));
        MapPatch(RequestPaths.s_buySkillPoint, (player, fields) => player.BuySkillPoints(fields.Number()));
        MapPatch(RequestPaths.s_gainSkill, (player, fields) => player.RaiseSkill(fields.Text(), fields.Number()));
        MapPatch(RequestPaths.s_coinEarningCollect, (player, fields) => player.CollectIdleCoins(fields.Texts()));
        // MapRewards also stores what was granted as the account's Doublable, replacing the
        // rewards of the previous grant. Moving a path between MapPatch and MapRewards therefore
        // changes what s_adsDoubleUp can work on, as well as the reply.
        MapRewards(
            RequestPaths.s_productBuyItem,
            (player, fields) => player.BuyCrabItem(fields.Text(), fields.Text(), fields.Text())
        );
    }

    private void MapShop()
    {
        MapRewards(RequestPaths.s_iapVault, (player, fields) => player.BuyFromVault(fields.Text()));
        MapRewards(
            RequestPaths.s_gashaGet,
            (player, fields) => player.BuyDraw(fields.Request.Text, fields.Request.Query("consumable") == "true")
        );
        // The whole body is the argument here, not its first field, which is why it is read from
        // Request.
        MapRewards(RequestPaths.s_offerFreeroll, (player, fields) => player.DrawForVideo(fields.Request.Text));
        MapRewards(RequestPaths.s_adsClaim, (player, fields) => player.ClaimVideoReward(fields.Text()));
        MapRewards(RequestPaths.s_offerBuy, (player, fields) => player.BuyOffer(fields.Text(), fields.Text()));

        // Every patch brings the offers up to date.
        MapPatch(RequestPaths.s_offerGet, (_, _) => { });

        // Not an ordinary reward reply: the other rewards of the draw must stay open to doubling.
        MapUser(
            RequestPaths.s_adsDoubleUp,
            (player, request) =>
            {
                var fields = new RequestFields(request);
                // The reply has the same shape as that of MapRewards, but Doublable is left as
                // DoubleUp leaves it.
                return RewardReply(player, player.DoubleUp(fields.Text(), fields.Number()));
            }
        );
    }

    private void MapProgress()
    {
        MapPatch(RequestPaths.s_questActivate, (player, fields) => player.ActivateQuest(fields.Number()));
        MapPatch(RequestPaths.s_questSkip, (player, fields) => player.SkipQuest(fields.Number()));
        MapPatch(
            RequestPaths.s_adsRefreshCompletedQuest,
            (player, fields) => player.RefreshQuestForVideo(fields.Text(), fields.Number())
        );
        MapRewards(RequestPaths.s_questReward, (player, _) => player.CollectQuestCycle());
        MapRewards(
            RequestPaths.s_rankReward,
            (player, fields) => player.CollectRankReward(fields.Number(), fields.Number())
        );
        // The second number is a flag: 1 passes true, and any other number passes false.
        MapRewards(
            RequestPaths.s_seasonReward,
            (player, fields) => player.CollectSeasonReward(fields.Number(), fields.Number() == 1)
        );
        // A body without "seasons" counts as an empty map, so CollectSeasonRest never gets null.
        MapRewards(
            RequestPaths.s_seasUncollected,
            (player, fields) => player.CollectSeasonRest(fields.Json<SeasonsLeft>().seasons ?? [])
        );
        MapRewards(RequestPaths.s_claimReward, (player, fields) => player.Claim(fields.Number()));
        MapUser(
            RequestPaths.s_seasonSkip,
            (player, request) =>
            {
                player.SkipSeasonTier(new RequestFields(request).Number());
                // No rewards are listed, only the profile under "userUpdate", where reward replies
                // carry it too. PatchOf comes after the skip so that it shows the result.
                return ServiceReply.Bson(new JObject { ["userUpdate"] = PatchOf(player) });
            }
        );
    }

    // Named as the keys of the JSON that the client reads and writes.
#pragma warning disable IDE1006
    private sealed record SeasonsLeft(Dictionary<int, UncollectedSeason?>? seasons);
#pragma warning restore IDE1006
}
