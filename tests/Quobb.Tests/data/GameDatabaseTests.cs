/*
 * Checks the questions that GameDatabase answers from two sources: a fixed configuration, loaded
 * once in the constructor, and a player profile that each test patches in. Patch sends JSON
 * through the same update that BSON messages use, and later patches build on earlier ones.
 * Expected numbers come from the small figures in Configuration, so a change there shifts results
 * in several tests. The clock is part of the profile and decides what is due, full or reset.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quobb.Tests.Data;

public sealed class GameDatabaseTests : WorldTest
{
    /// <summary>
    /// Values are kept small so that sums can be done by hand. RARE is a placeholder and must be
    /// replaced before the text is parsed.
    /// </summary>
    private const string Configuration = """
        {
          entityData: { crabs: {
            Brown: { category: 0, maxUpgrades: { health: 2, attack: 2, special: 9 } },
            Blue: { category: RARE, maxUpgrades: { health: 2 } } } },
          hatData: { hats: { Top: { category: RARE, numLevels: 3 } } },
          skillData: { skills: { Grip: { enabled: true, cost: [1, 2, 3] }, Off: { cost: [50] } } },
          levelData: [{}, {}, {}],
          rankData: { ranks: [{}] },
          coinEarningData: { Brown: { minCoinsPerHour: 10, maxCoinsPerHour: 30, maxHours: 8 } },
          seasonData: { currentSeason: 1, season: [{}, { rewards: [{}, {}, {}] }] },
          questData: { quests: [{ uid: 1 }] },
          adsData: { rewardData: {
            Roll: { enabled: true, dailyMax: 2 }, Results: { enabled: true, dailyMax: 1 }, Off: { dailyMax: 5 },
            Skill: { enabled: true, resultsEnabled: true, dailyMax: 5, rewardType: 'skill_point', amount: 2, spenderAmount: { whale: 4 } } } },
          generalData: { seasonal: { halloween: { enabled: true }, Christmas: { enabled: false }, '2': { enabled: true }, 'Royale, Default': { enabled: true } } },
          rewardData: {
            multiRewards: { none: {}, pack: { rewards: [{ reward: 'coins' }, { reward: 'grip' }] } },
            rewards: {
              coins: { type: 'bank' }, grip: { type: 'skill', key: 'Grip' }, skill_point: { type: 'skillPoint' },
              blue: { type: 'crab', key: 'Blue' }, anyRare: { type: 'crab', key: 'rare', isCategory: true },
              top: { type: 'hat', key: 'Top' }, rareHat: { type: 'hat', key: 'rare', isCategory: true },
              upgrade: { type: 'upgrade' }, wildcard_upgrade: { type: 'wildcardUpgrade' },
              season_battlePass: { type: 'season', key: 'battlePass' }, special: { type: 'specialUpgrade' },
              none: { type: 'multireward', key: 'none' }, pack: { type: 'multireward', key: 'pack' } } }
        }
        """;

    private readonly GameDatabase _database = new();

    /// <summary>
    /// The category id comes from ConfigTables, so the configuration stays in step with the id that
    /// the key 'rare' stands for. Going through BSON takes the same entry point as LoadGameData's
    /// other callers here.
    /// </summary>
    public GameDatabaseTests() =>
        _database.LoadGameData(
            Documents.ToBson(Documents.ParseJson(Configuration.Replace("RARE", $"{ConfigTables.Id("rare")}")))
        );

    /// <summary>
    /// Wildcards count against the room of both crabs, 4 for Brown and 2 for Blue, without
    /// "special": 3 used and 2 banked leave room, 3 and 3 do not. Plain upgrades need an owned crab
    /// that has room. Grip at level 2 has one step left, which costs 3, so 3 banked points make
    /// another useless. A pack is refused as soon as one of its rewards is, while an empty one
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("blue", "{ crabs: { Blue: {} } }", true)]
    [InlineData("blue", "{ crabs: { Blue: { owned: true } } }", false)]
    [InlineData("blue", "{}", false)]
    [InlineData("anyRare", "{ crabs: { Blue: {} } }", true)]
    [InlineData("anyRare", "{ crabs: { Brown: {}, Blue: { owned: true } } }", false)]
    [InlineData("top", "{ hats: { Top: 1 } }", true)]
    [InlineData("top", "{ hats: { Top: 2 } }", false)]
    [InlineData("rareHat", "{ hats: { Top: 2 } }", true)]
    [InlineData("wildcard_upgrade", "{ crabs: { Brown: { upgrades: 3 } }, bank: { wildcardUpgrade: 2 } }", true)]
    [InlineData("wildcard_upgrade", "{ crabs: { Brown: { upgrades: 3 } }, bank: { wildcardUpgrade: 3 } }", false)]
    [InlineData("upgrade", "{ crabs: { Brown: { owned: true, upgrades: 3 } } }", true)]
    [InlineData("upgrade", "{ crabs: { Brown: { owned: true, upgrades: 4 }, Blue: {} } }", false)]
    [InlineData("upgrade", "{ crabs: { Brown: { owned: true } }, bank: { wildcardUpgrade: 6 } }", false)]
    [InlineData("skill_point", "{ skills: { Grip: 2 }, bank: { skills: 2 } }", true)]
    [InlineData("skill_point", "{ skills: { Grip: 2 }, bank: { skills: 3 } }", false)]
    [InlineData("season_battlePass", "{ features: { battlePass_1: 1 } }", true)]
    [InlineData("season_battlePass", "{ features: { battlePass_0: 1 } }", false)]
    [InlineData("pack", "{}", true)]
    [InlineData("pack", "{ skills: { Grip: 0 } }", false)]
    [InlineData("none", "{}", true)]
    [InlineData("special", "{}", false)]
    public void ARewardIsReceivableOnlyWhileItIsOfUse(string reward, string profile, bool expected) =>
        Assert.Equal(expected, _database.gameData.rewardData.rewards[reward].CanReceiveReward(Patch(profile)));

    /// <summary>
    /// The three levels spread 10 to 30 coins an hour evenly: 10, 20 and 30. With two of the eight
    /// hours still to run, six are earned: 60 at level 0 and 120 at level 1. A full time that has
    /// passed gives all eight hours, 80 or 240.
    /// </summary>
    [Theory]
    [InlineData(0, 1000 + 7200, 60, false)]
    [InlineData(1, 1000 + 7200, 120, false)]
    [InlineData(2, 1000, 240, true)]
    [InlineData(0, 0, 80, true)]
    public void IdleCoinsFollowLevelAndTime(int level, int fullAt, int expected, bool isFull)
    {
        // Blue is not owned, so its far later time must not affect the totals or the remaining
        // time.
        Patch(
            $$"""{ clock: 1000, crabs: { Blue: { maxCoinEarnTime: 99999 }, Brown: { owned: true, level: {{level}}, maxCoinEarnTime: {{fullAt}} } } }"""
        );
        // The tuple is evaluated from left to right, so coins is set by the call before it is
        // read.
        Assert.Equal((isFull, expected), (_database.CoinsEarnedByCrab("Brown", out var coins), coins));
        _database.CoinEarningProgress(out var current, out var max);
        Assert.Equal((expected, isFull), (current, current == max));
        Assert.Equal(isFull ? 0 : 7200, _database.TimeToMaxCoinEarn());
    }

    /// <summary>
    /// Flag 4 settles a level for a player without the pass, but with it 6 is needed. At level 2,
    /// the last of three, even "666" leaves something to collect. Season 0 has no rewards, so there
    /// is nothing to find.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "", false, true)]
    [InlineData(1, 0, "4", false, false)]
    [InlineData(1, 0, "4", true, true)]
    [InlineData(1, 1, "66", true, false)]
    [InlineData(1, 2, "666", true, true)]
    [InlineData(0, 0, "", true, false)]
    public void TheSeasonHasSomethingToCollect(int season, int level, string flags, bool hasPass, bool expected)
    {
        _database.gameData.seasonData.currentSeason = season;
        _database.userData.season[season] = new()
        {
            level = level,
            obtainedRewards = [.. flags.Select(digit => (char)(digit - '0'))],
        };
        // Without the pass the profile holds that of another season, which must not count for this
        // one.
        _database.userData.features[hasPass ? $"battlePass_{season}" : "battlePass_9"] = 1;
        Assert.Equal(expected, _database.HasUncollectedSeasonRewards());
    }

    /// <summary>
    /// A slot whose quest is unknown to the configuration is due at once. A finished one is due
    /// when the clock reaches its refresh time, so 100 counts at clock 100 and 101 does not. Four
    /// slots in progress make a quest available where a single one does not.
    /// </summary>
    [Theory]
    [InlineData("{ uid: 2, max: 5 }", true)]
    [InlineData("{ uid: 1, max: 5 }", false)]
    [InlineData("{ uid: 1, max: 5, progress: 5, nextRefreshTime: 101 }", false)]
    [InlineData("{ uid: 1, max: 5, progress: 5, nextRefreshTime: 100 }", true)]
    [InlineData("{ uid: 1, max: 5 }, { uid: 1, max: 5 }, { uid: 1, max: 5 }, { uid: 1, max: 5 }", true)]
    public void AQuestSlotComesDue(string slots, bool expected)
    {
        Patch($"{{ clock: 100, quest: {{ info: [{slots}] }} }}");
        Assert.Equal(expected, _database.IsNewQuestAvailable());
    }

    /// <summary>
    /// Views used up count only until the reset time, and a reset at exactly the current clock
    /// already frees them. Skill points are offered while the bank plus the reward stays below the
    /// cost still open: at Grip level 1 that is 2 + 3 = 5, so 2 + 2 passes and 3 + 2 does not. For
    /// the spender 'whale' the reward is 4 and the open cost 6, so 1 + 4 passes and 2 + 4 does not.
    /// </summary>
    [Theory]
    [InlineData("Roll", false, "{}", true)]
    [InlineData("Roll", false, "{ ads: { Roll: { count: 1, resetTime: 5000 } } }", true)]
    [InlineData("Roll", false, "{ ads: { Roll: { count: 2, resetTime: 5000 } } }", false)]
    [InlineData("Roll", false, "{ ads: { Roll: { count: 2, resetTime: 1000 } } }", true)]
    [InlineData("Results", false, "{}", true)]
    [InlineData("Results", true, "{}", false)]
    [InlineData("Off", false, "{}", false)]
    [InlineData("", false, "{}", false)]
    [InlineData("Skill", true, "{ skills: { Grip: 1 }, bank: { skills: 2 } }", true)]
    [InlineData("Skill", false, "{ skills: { Grip: 1 }, bank: { skills: 3 } }", false)]
    [InlineData("Skill", false, "{ stats: { spender: 'whale' }, bank: { skills: 1 } }", true)]
    [InlineData("Skill", false, "{ stats: { spender: 'whale' }, bank: { skills: 2 } }", false)]
    [InlineData("Skill", false, "{ ads: { Skill: { count: 0, resetTime: 5000 } } }", false)]
    public void AVideoIsOfferedWhileItsPlacementHasViewsLeft(string key, bool onResults, string profile, bool expected)
    {
        AdManager.Instance.IsInitialised = true;
        // The clock comes in a patch of its own and holds through the next one, so the cases need
        // not repeat it.
        Patch("{ clock: 1000 }");
        Patch(profile);
        Assert.Equal(expected, _database.CanShowRewardAds(key, onResults));
    }

    [Fact]
    public void PatchesReplaceListsAndAddToMaps()
    {
        Patch(
            "{ friends: { userID: ['a', 'b'] }, skills: { Grip: 2 }, season: { '0': {} }, crabs: { Brown: { upgrades: 5, pets: ['x'], statUpgrades: { health: 4 } } } }"
        );
        // The flags arrive as an array of one-character strings, zeros included, and must come out
        // as characters.
        var flags = new JObject { ["rank"] = new JObject { ["obtainedRewards"] = new JArray("\0", "\u0003", "\0") } };
        _database.UpdateUserData(new JsonTokenUpdate(Documents.ParseBson(Documents.ToBson(flags))));
        var profile = Patch(
            "{ friends: { userID: ['b'] }, skills: { Off: 1 }, bank: { skills: 3 }, season: { '1': {} }, crabs: { Brown: { level: 2 }, Blue: { upgrades: 3 } } }"
        );

        Assert.Equal(["b"], profile.friends.userID);
        Assert.Equal(["Grip", "Off"], profile.skills.Keys);
        // The season map is an exception: a patch replaces it, so season 0 is gone, whereas skills
        // and crabs are merged by key.
        Assert.Equal([1], profile.season.Keys);
        // Brown was patched again without pets, and a field that a patch leaves out keeps its
        // value.
        Assert.Equal(["x"], profile.crabs["Brown"].pets);
        Assert.Equal(['\0', '\u0003', '\0'], profile.rank.obtainedRewards);
        // An empty name sums over the crabs: Brown has 5 - 4 = 1 left and Blue has 3.
        Assert.Equal(4, _database.CrabUnspentUpgrades(""));
        // The next step of Grip costs 3, exactly what the bank holds.
        Assert.True(_database.IsSkillPurchasable());
    }

    [Fact]
    public void BadDocumentsChangeNothing()
    {
        var (configuration, profile) = (_database.gameData, Patch("{ friends: { userID: ['a'] } }"));
        Assert.ThrowsAny<JsonException>(() => Patch("[]"));
        // The friends part is valid by itself, but the bad coin value must stop the whole patch,
        // so the list checked at the end is still the old one.
        Assert.ThrowsAny<JsonException>(() => Patch("{ friends: { userID: [] }, bank: { coins: 'many' } }"));
        Assert.ThrowsAny<JsonException>(() => _database.LoadGameData([1, 2, 3]));
        // These five bytes are a well-formed empty BSON document, so an empty configuration is
        // refused as well as a garbled one.
        Assert.ThrowsAny<JsonException>(() => _database.LoadGameData([5, 0, 0, 0, 0]));
        Assert.Same(configuration, _database.gameData);
        Assert.Same(profile, _database.userData);
        Assert.Equal(["a"], profile.friends.userID);
    }

    [Fact]
    public void TheServerClockRunsOnFromItsLastValue()
    {
        Patch("{ clock: 1000 }");
        StepSeconds(2.5f);
        // A negative clock is ignored and does not set the time back; 1000 plus 2.5 seconds is
        // then cut to 1002.
        Patch("{ clock: -1 }");
        Assert.Equal(1002, _database.secondsSinceEpoch);
    }

    [Fact]
    public void FriendsKeepTheirStatusAndOldClientsAreDropped()
    {
        // Each call makes new objects, so an online status seen after the second call can only
        // have been carried over from the first.
        static FriendData[] Friends() =>
            [
                .. new[] { "0.0.3", "0.0.4", "0.1", "junk", "0.1" }.Select(version => new FriendData
                {
                    userID = version,
                    version = version,
                }),
            ];

        _database.SetFriendsData(Friends());
        _database.friends["0.1"].status.isOnline = true;
        _database.SetFriendsData(Friends());
        // Version 0.0.4 is the oldest one kept, an unreadable version is dropped, and the repeated
        // id gives one entry.
        Assert.Equal(
            [("0.0.4", false), ("0.1", true)],
            _database.friends.Select(friend => (friend.Key, friend.Value.status.isOnline))
        );
    }

    [Fact]
    public void TheActiveThemeIsTheLastEnabledOneWithAThemesName() =>
        Assert.Equal(GeneralData.Seasonal.Type.Halloween, _database.GetActiveSeason());

    /// <summary>
    /// Returns the profile as it stands after the merge; a document that cannot be read throws
    /// instead.
    /// </summary>
    private UserData Patch(string json) => _database.UpdateUserData(new JsonTokenUpdate(Documents.ParseJson(json)));
}
