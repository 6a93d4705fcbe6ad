/*
 * Sends each listed backend call with a trouble staged on its path, then checks that one clean
 * fetch makes the client's profile equal the stored one. The cases share one account, so each
 * starts from what the last one left. The trouble is withdrawn and its logged errors are cleared
 * before the fetch, which is thus judged alone.
 */
using Quobb.LocalServices;

namespace Quobb.Tests.Faults;

/// <summary>Each backend call in turn is refused, cut off or garbled; the next fetch puts the profile right.</summary>
public sealed class BadNetworkTests : BackendTest
{
    /// <summary>
    /// Stage matches these words, and its last arm takes whatever is left: a new word without an
    /// arm would be played as garbled.
    /// </summary>
    private static readonly string[] Troubles = ["refused", "cut off", "garbled"];

    /// <summary>The short form meets each trouble at each call once; the long form goes on at random.</summary>
    [Fact]
    public void EveryCallFailsCleanlyAndTheNextFetchSetsTheProfileRight()
    {
        Services.Backend.Change(
            Server.userID,
            player => (player.Profile.bank.coins, player.Profile.bank.claws) = (50_000, 1_000_000)
        );
        Succeeds(Server.GetUserRequest(null));
        var calls = Calls();
        // Three troubles by twelve calls make 36 cases, grouped by trouble.
        var cases = Troubles.SelectMany(trouble => calls.Select(call => (trouble, call))).ToArray();
        // The cases all run within one round, and so share its allowance of 64 MB.
        Mutations.Run(
            1,
            random =>
            {
                for (var i = 0; i < cases.Length; i++)
                {
                    // At soak length 1 the cases run in order, each once. Otherwise they are drawn
                    // with repeats, so some may be missed.
                    var (trouble, (path, send)) = Soak.Length == 1 ? cases[i] : Mutations.Pick(random, cases);
                    using (Stage(trouble, path))
                    {
                        Finish(send());
                    }

                    NetworkErrors.Clear();
                    Refusals.Clear();
                    Succeeds(Server.GetUserRequest(null));
                    // Compares the whole JSON text, so an extra key or another order of keys fails
                    // too.
                    Assert.True(Stored() == Documents.ToJson(Profile), $"After {trouble} {path}, the profiles differ.");
                }
            }
        );
    }

    /// <summary>
    /// The garbled reply has status 200, so only its body tells the client that something is wrong.
    /// </summary>
    private IDisposable Stage(string trouble, string path) =>
        trouble switch
        {
            "refused" => Services.Faults.Down(path),
            "cut off" => Services.Faults.LoseReply(path),
            _ => Services.Faults.Answer(path, new ServiceReply(200, "<html>"u8.ToArray())),
        };

    /// <summary>
    /// Each call is a lambda, so that arguments such as the crab are read from the profile at the
    /// time of sending.
    /// </summary>
    private (string Path, Func<RequestHandle> Send)[] Calls() =>
        [
            (QuobbServerPaths.s_getUserData, () => Server.GetUserRequest(null)),
            (QuobbServerPaths.s_setName, () => Server.ChangeUserNameRequest("Pinch", null)),
            (QuobbServerPaths.s_getFriends, () => Server.GetFriendsRequest(null)),
            (QuobbServerPaths.s_iapVault, () => Server.BuyVault("coinsSmall", null)),
            (QuobbServerPaths.s_coinEarningCollect, () => Server.CoinCollectRequest([Profile.player.crab], null)),
            (QuobbServerPaths.s_gashaGet, () => Server.GashaRequest("crab", false, null)),
            (QuobbServerPaths.s_questReward, () => Server.QuestReward(null)),
            (QuobbServerPaths.s_questSkip, () => Server.QuestSkip(0, null)),
            (QuobbServerPaths.s_buySkillPoint, () => Server.BuySkillPointRequest(1, null)),
            (QuobbServerPaths.s_rankReward, () => Server.RankReward(1, 0, null)),
            (QuobbServerPaths.s_seasonReward, () => Server.SeasonReward(1, 0, null)),
            (QuobbServerPaths.s_adsClaim, () => Server.AdsClaimReward("main", null)),
        ];
}
