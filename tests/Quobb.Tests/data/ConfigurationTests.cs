/*
 * Checks the rules that read the game's configuration: crab stats, live events, rank rewards, the
 * round trip through BSON and the search for broken ids. The first three build small JSON
 * documents whose numbers can be worked out by hand. The last two use the real catalogue, so a
 * change to its content can break them.
 */
using Quobb.Content;

namespace Quobb.Tests.Data;

public sealed class ConfigurationTests
{
    /// <summary>
    /// Midnight UTC on 1 February 2024 in Unix seconds, the start of events 1 and 2 below.
    /// </summary>
    private const int FirstOfFebruary = 1706745600;
    private const int Day = 86400;

    [Theory]
    [InlineData("Brown", "health", 0.5f, 0, 300f)]
    [InlineData("Brown", "health", 1.5f, 1, 440f)]
    [InlineData("Brown", "health", -1f, 9, 300f)]
    [InlineData("Brown", "attack", 1f, 1, 40f)]
    [InlineData("Brown", "speed", 1f, 1, 6f)]
    [InlineData("Brown", "luck", 1f, 0, 0f)]
    [InlineData("Nobody", "health", 1f, 0, 0f)]
    public void StatsFollowSizeAndUpgrades(string crab, string stat, float size, int level, float expected)
    {
        var entities = Documents.FromJson<EntityData>(
            """
            { crabs: { Brown: {} }, healthMultiplier: 2, attackMultiplier: 1, speedMultiplier: 3,
              stats: { Brown: { minHealth: 100, maxHealth: 200, maxDamage: 20, maxSpeed: 2 } },
              upgrades: { UpgradeHealth_Common: [0, 0.1, 0.5], attack: [0, 1], UpgradeAttack_Common: [9], UpgradeSpeed_Rare: [9] } }
            """
        );
        // Health runs from 100 to 200 with size and is doubled: size 0.5 gives 150 * 2 = 300. Size
        // 1.5 is held at 1, and level 1 adds a tenth: 200 * 2 * 1.1 = 440. Size -1 is held at 0
        // and level 9 at the last step: 100 * 2 * 1.5 = 300. The plain "attack" list wins over the
        // one for the category, so attack gives 20 * 2 = 40.
        Assert.Equal(expected, entities.GetCrabStat(crab, stat, size, level), 0.001f);
        // The highest health is 200 * 2 * 1.5 = 600.
        Assert.Equal((600f, 0f), (entities.MaxCrabStat("health"), entities.MaxCrabStat("speed")));
    }

    [Theory]
    [InlineData(-1, new[] { 1 })]
    [InlineData(0, new[] { 1, 2 })]
    [InlineData(Day, new[] { 2 })]
    [InlineData(2 * Day, new[] { 3 })]
    [InlineData(30 * Day, new int[0])]
    public void RunningEventsAreOfferedOrElseTheNext(int sinceFirst, int[] expected)
    {
        var events = Documents.FromJson<LiveEventData>(
            """
            { liveEvents: [ { uid: 3, date: '13/02/2024 18:00', duration: 1 },
                            { uid: 1, date: '01/02/2024', duration: 1 }, { uid: 2, date: '01/02/2024', duration: 2 } ] }
            """
        );
        // An event's end is exclusive: after exactly one day only event 2 is left. When none is
        // running just one upcoming event is given, so a second before the start the answer is 1
        // alone. Event 3 stands first in the document but is dated last, with the day before the
        // month.
        Assert.Equal(expected, events.GetNextLiveEvents(FirstOfFebruary + sinceFirst).Select(live => live.uid));
    }

    [Theory]
    [InlineData(0, 49, "1", false, 1)]
    [InlineData(0, 50, "1", true, 1)]
    [InlineData(1, 0, "3", true, 1)]
    [InlineData(1, 0, "31", false, 2)]
    [InlineData(1, 0, "21", true, 1)]
    public void RankRewardsAreFlaggedRankByRank(int rank, int points, string flags, bool hasUncollected, int draws)
    {
        var ladder = Documents
            .FromJson<GameData>(
                """
                { rewardData: { rewards: { draw: { type: 'gasha' }, hat: { type: 'hat', key: 'Top' } } },
                  rankData: { ranks: [{ points: 100 }, { points: 100 }], rewards: [
                    { rank: 0, reward: 'draw' }, { rank: 0, progress: 0.5, reward: 'lost' },
                    { rank: 1, reward: 'draw' }, { rank: 1, progress: 1, reward: 'hat' } ] } }
                """
            )
            .rankData;
        // Each character holds the flags of one rank, a bit for each of its rewards in order: '3'
        // means that both are collected.
        char[] words = [.. flags.Select(digit => (char)(digit - '0'))];
        Assert.Equal(
            (hasUncollected, draws),
            (ladder.HasUncollectedRewards(rank, points, words), ladder.NumCollectedGashaRewards(words))
        );
        // The hat belongs to rank 1, and -1 means that no rank unlocks the item.
        Assert.Equal((1, -1), (ladder.UnlocksHat("Top"), ladder.UnlocksPet("Top")));
    }

    [Fact]
    public void TheCatalogueGoesThroughBsonWhole()
    {
        var document = Documents.ToBson(Catalogue.Build().Data);
        var read = Documents.FromBson<GameData>(document);
        // Comparing the bytes of a second conversion finds a field lost on the way without listing
        // the fields here.
        Assert.Equal(document, Documents.ToBson(read));
        Assert.Same(read.gashaData.standardRolls, read.gashaData.GashaRewards("budget"));
        Assert.Equal(0f, read.gashaData.IncreaseOdds("budget", read.gashaData.standardOddsIncrease.Keys.First()));
    }

    [Fact]
    public void TheCheckNamesIdsThatLeadNowhere()
    {
        var catalogue = Catalogue.Build();
        catalogue.Data.hatData.hats.Remove("Hat_Sailor");
        catalogue.Data.rewardData.rewards.Remove("pet_Gull");
        catalogue.Data.entityData.upgrades.Remove("Skill_Boost");
        var texts = catalogue.Texts.Select(phrase => phrase.Key).Except(["Octo"]).ToHashSet();
        // The first quoted word of each problem is taken as the id, so the wording of the messages
        // must keep it there.
        var named = CatalogueCheck.Problems(catalogue.Data, texts).Select(problem => problem.Split('\'')[1]);
        Assert.Equal(["pet_Gull", "hat_Sailor", "Skill_Boost", "Octo"], named.Distinct());
    }
}
