/*
 * Checks what the backend client sends, when it tries again, which replies it accepts and what it
 * reports, and that the backend copes with odd bodies. Many tests first place a failure or a ready
 * answer in Services.Faults, then run a request to its end with Finish or Succeeds. After that
 * they look at the callback's arguments, the recorded Requests, the two error lists and the
 * profile. The base class has already created an account and cleared its request from the record.
 */
using System.Text;
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class BackendClientTests : BackendTest
{
    [Fact]
    public void ANewAccountHasEverythingThatTheScreensRead()
    {
        // The ID is five groups of hex digits, 8-4-4-4-12, then a hyphen and two more characters.
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}-..$", Database.userID);
        Assert.StartsWith("Guest#", Profile.player.name);
        // There is an entry for each crab in the configuration and for each of its stats, owned or
        // not, so a screen can look one up by key.
        Assert.Equal(Data.crabs.Keys, Profile.crabs.Keys);
        Assert.All(
            Data.crabs,
            crab => Assert.Equal(crab.Value.maxUpgrades.Keys, Profile.crabs[crab.Key].statUpgrades.Keys)
        );
        Assert.True(Profile.currentCrab.owned);
        // Distinct comes before the count, so a quest that filled two slots would leave fewer than
        // four.
        Assert.Equal(4, Profile.quest.info.Select(slot => slot.uid).Distinct().Count(Data.quests.ContainsKey));
        Assert.Equal(4, Profile.player.emotes.Length);
        Assert.Contains(Data.seasonData.currentSeason, Profile.season.Keys);
        Assert.Equal(ClientSettings.Current.Version, Profile.originalVersion);
        Assert.InRange(Database.secondsSinceEpoch - Clock.UnixSeconds, -2, 2);
    }

    [Fact]
    public void ABackendThatIsDownGetsThreeTriesAndThenOnlyTheEvent()
    {
        var before = Stored();
        var started = Clock.Time;
        App.instance.location = new Vector2(-33.86f, 151.2f);
        using var down = Services.Faults.Down("");

        var handle = Finish(Server.ChangeUserNameRequest("Pinch", _ => Assert.Fail("No callback is due.")));

        Assert.True(handle.hasError);
        // The coordinates are multiplied by ten and cut toward zero: -33.86 gives -338, and
        // 151.2f, which as a float lies just below 151.2, gives 1511.
        Assert.Equal(["-338x1511", "-338x1511", "-338x1511"], Requests.Select(request => request.Place));
        // The three tries take at least a second of the game's clock together, so they do not
        // follow each other at once.
        Assert.InRange(Clock.Time - started, 1f, 1.2f);
        // One event is raised for the whole request, not one for each try.
        Assert.Equal([503], NetworkErrors);
        Assert.Equal(before, Stored());
    }

    [Fact]
    public void ASecondTryThatSucceedsIsASuccess()
    {
        // Only the first try fails, so the second reaches the backend.
        Services.Faults.Down("setname", times: 1);
        string? nameInCallback = null;

        // The callback reads the name from the profile, which shows that the profile is updated
        // before the callback runs.
        Succeeds(Server.ChangeUserNameRequest("Pinch", _ => nameInCallback = Profile.player.name));

        Assert.Equal("Pinch", nameInCallback);
        Assert.Empty(NetworkErrors);
    }

    /// <summary>
    /// The cases are a refusing status, a body that is no document, a missing userUpdate, a missing
    /// reward, a reward without its first half, text in place of a number, and a clock beyond the
    /// 32-bit range.
    /// </summary>
    [Theory]
    [InlineData(227, """{"userUpdate":{"bank":{"coins":1}},"reward":[]}""")]
    [InlineData(200, null)]
    [InlineData(200, """{"reward":[]}""")]
    [InlineData(200, """{"userUpdate":{"bank":{"coins":1}}}""")]
    [InlineData(200, """{"userUpdate":{"bank":{"coins":1}},"reward":[{"second":1}]}""")]
    [InlineData(200, """{"userUpdate":{"bank":{"coins":"many"}},"reward":[]}""")]
    [InlineData(200, """{"userUpdate":{"clock":99999999999},"reward":[]}""")]
    public void ARefusedOrUnreadableReplyRaisesTheEventAndCallsBackWithFailure(int status, string? json)
    {
        var held = Profile;
        var body = json is null ? "<html>"u8.ToArray() : Documents.ToBson(Documents.ParseJson(json));
        Services.Faults.Answer("quest/reward", new ServiceReply(status, body));
        var answers = new List<(bool, List<RewardPair>?)>();

        Finish(Server.QuestReward((ok, rewards) => answers.Add((ok, rewards))));

        // The callback runs exactly once, with null instead of a partly read list.
        Assert.Equal([(false, null)], answers);
        Assert.Equal([status], Refusals);
        // Compares references: the profile object that was held before must not have been
        // replaced.
        Assert.Same(held, Profile);
    }

    [Fact]
    public void SomeOperationsAllowAnEmptyReply()
    {
        Services.Faults.Answer("", ServiceReply.Empty);
        var answers = new List<bool>();

        Succeeds(Server.QuestSkip(0, answers.Add));
        Succeeds(Server.GetOffersRequest(answers.Add));
        // The purchase counts as true only if it succeeded and its rewards are null, since an
        // empty reply names none.
        Succeeds(Server.BuyOfferRequest("a", "b", "c", (ok, rewards) => answers.Add(ok && rewards is null)));

        Assert.Equal([true, true, true], answers);
    }

    /// <summary>
    /// Each case pairs a call with its exact address and body. Numbers go as four bytes, lowest
    /// first, so 1 is 01 00 00 00 and -1 is four FF bytes. A list of crabs starts with its count,
    /// and most texts end in a zero byte, though the vault's name is padded to 32 and the gasha's
    /// has no end mark. IDs are escaped in the query, so x&amp;y=# becomes x%26y%3D%23.
    /// </summary>
    [Fact]
    public void RequestsKeepTheirFormOnTheWire()
    {
        Services.Faults.Answer("", new ServiceReply(299, []));
        // A fixed ID makes the expected addresses constant.
        Server.SetUserID("me");
        (Func<RequestHandle> send, string address, string body)[] cases =
        [
            (() => Server.BuyVault("coins", null), "iap/onvault?userID=me", "coins".PadRight(32, '\0')),
            (() => Server.QuestActivate(-1, null), "quest/activate?userID=me", "\xFF\xFF\xFF\xFF"),
            (() => Server.RankReward(1, 2, null), "rank/collectreward?&userID=me", "\x01\0\0\0\x02\0\0\0"),
            (() => Server.CoinCollectRequest(["Mud"], null), "coinearning/collect?userID=me", "\x01\0\0\0Mud\0"),
            (
                () => Server.GashaRequest("premium", true, null),
                "gasha/get?&userID=me&platform=Windows&consumable=true",
                "premium"
            ),
            (() => Server.LinkPlatform("u", "p", "x&y=#", "h", null), "crossplay/link?userID=x%26y%3D%23", "p\0u\0h\0"),
            (() => Server.GetUserPlatformID(["a", "b"], "p", true, null), "crossplay/changefrom", "a;b\0p\0"),
            (() => Server.GetUserPlatformID(["u"], "p", false, null), "crossplay/changeto", "u\0p\0"),
            (
                () =>
                    Server.SeasonUncollected(
                        new()
                        {
                            [3] = new() { standard = [1], collectEnd = true },
                        },
                        null
                    ),
                "season/uncollected?&userID=me",
                """{"seasons":{"3":{"standard":[1],"premium":[]}}}""" + "\0"
            ),
            (
                () =>
                    Server.SetCrabUpdateRequest(
                        "Mud",
                        new() { ["Mud"] = "h" },
                        new() { ["Mud"] = "s" },
                        [],
                        [],
                        [],
                        [],
                        [],
                        null
                    ),
                "gamedata/setcrabupdate?userID=me",
                "Mud\0"
                    + """{"upgrades":{},"skins":{"Mud":"s"},"hats":{"Mud":"h"},"pets":{},"shoes":{},"wildcards":{},"purchases":{}}"""
                    + "\0"
            ),
        ];

        foreach (var (send, address, body) in cases)
        {
            // Finish and not Succeeds, because only the form of the request matters here, whatever
            // comes of the reply.
            Finish(send());
            var seen = Requests.Last();
            // Latin-1 turns each byte into the character of the same number, so binary bodies can
            // be compared as text.
            Assert.Equal((address, body), (seen.Path + seen.Query, Encoding.Latin1.GetString(seen.Body)));
        }
    }

    /// <summary>
    /// The body is the same in all three cases. Status 200 gives both pairs, 201 is a success
    /// without pairs, and 227 is a failure with an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData(200, true, 2)]
    [InlineData(201, true, 0)]
    [InlineData(227, false, 0)]
    public void TranslationsAreReadOnlyFromAPlainSuccess(int status, bool isOk, int pairs)
    {
        var reply = new
        {
            results = new[] { new Pair<string, string>("me", "uid"), new Pair<string, string>("you", "other") },
        };
        Services.Faults.Answer(QuobbServerPaths.s_crossFromQuobb, new ServiceReply(status, Documents.ToBson(reply)));
        var answers = new List<(bool, List<Pair<string, string>>)>();

        Finish(Server.GetUserPlatformID(["me", "you"], "p", true, (ok, found) => answers.Add((ok, found))));

        Assert.Equal([(isOk, pairs)], answers.Select(answer => (answer.Item1, answer.Item2.Count)));
        Assert.Equal(pairs == 0 ? [] : reply.results, answers[0].Item2);
    }

    [Fact]
    public void AnotherAccountsProfileKeepsNothingOfTheLast()
    {
        // The hat gives the first profile something that would show if it were carried over.
        Stage(player => player.Grant("hat_Party", 1));
        Assert.NotEmpty(Profile.hats);

        Server.SetUserID(Services.Backend.CreateUser());
        Succeeds(Server.GetUserRequest(null));

        Assert.Empty(Profile.hats);
    }

    [Fact]
    public void TheConfigurationIsSentOnlyWhenTheCachedOneDiffers()
    {
        var sizes = new List<int>();
        void Ask() =>
            Succeeds(Server.GetDatabaseRequest(Database.version, Database.Crc, (_, bytes) => sizes.Add(bytes.Length)));

        Ask();
        // A season's length later the backend has another configuration, while the client still
        // sends the version and checksum of the old one.
        Time.Advance(TimeSpan.FromDays(LocalServices.Catalogue.SeasonDays));
        Ask();

        // The base class loaded the backend's own bytes, so the first reply is empty, and the
        // second carries the whole configuration.
        Assert.Equal([0, Services.Backend.Catalogue.Current.Bytes.Length], sizes);
    }

    [Fact]
    public void NoBodyMakesTheBackendFailOrGiveAnything()
    {
        // The paths are gathered by reflection from the constants, so a new path is tried without
        // being listed here.
        var paths = typeof(QuobbServerPaths)
            .GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetValue(null)!)
            .ToList();
        byte[][] bodies =
        [
            [],
            [0xFF, 0xFF, 0xFF, 0x7F, 0xFF, 0xFF, 0xFF, 0xFF],
            "Brown\0\0\0\0\x80"u8.ToArray(),
            "Brown\0{\"upgrades\":{\"Brown\":{\"x\":1}},\"pets\":7}\0"u8.ToArray(),
            "null\0"u8.ToArray(),
        ];
        var before = Documents.ToJson(Profile.bank);

        foreach (var (path, body) in paths.SelectMany(path => bodies.Select(body => (path, body))))
        {
            // Sent without the client, which would not form such bodies, but under the ID of a
            // real account.
            var address = $"{Services.Address}{path}?userID={Server.userID}";

            // The configuration is the one that the game reads by a GET, which carries no body.
            var isRead = path == QuobbServerPaths.s_getData;
            using var request = (isRead ? HttpTransfer.Get(address) : HttpTransfer.Put(address, body)).Send();
            StepUntil(() => request.IsDone);
            // A refusal such as 227 lies in this range too and is a valid answer.
            Assert.True(request.Status is >= 200 and < 300, $"{path} answered {request.Status}");
        }

        // Guards against a reflection query that finds too little. A path added to the constants
        // changes this number.
        Assert.Equal(40, paths.Count);
        // Compares the client's copy from before with the backend's from after, so a gain that the
        // client never heard of shows as well.
        Assert.Equal(before, Documents.ToJson(Services.Backend.ProfileOf(Server.userID)!.bank));
    }
}
