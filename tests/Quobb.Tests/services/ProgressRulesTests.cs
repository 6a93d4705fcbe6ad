/*
 * Checks how a player advances: level-ups, quests, rank rewards, the season, live events and the
 * claimable ladder. A test puts the player into a state with Stage, sends requests through Server,
 * and compares Profile with the tables in Data. Most expected amounts are worked out from those
 * tables, so a change of tuning need not break a test. Refused requests are checked by their
 * reason too, because the same call may be out of reach at first and already claimed later.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class ProgressRulesTests : BackendTest
{
    /// <summary>
    /// Read anew on each access, so a value needed for comparison, such as a uid before a skip, has
    /// to be copied first.
    /// </summary>
    private List<UserData.Quest.Info> Slots => Profile.quest.info;

    private UserData.Rank Season => Profile.season[Data.seasonData.currentSeason];

    [Fact]
    public void ASessionPaysItsLevelUpsToo()
    {
        var coins = Profile.bank.coins;
        var xp = Data.levelData[0].XP(Database.currentCrabData.category);

        // The XP is one more than level 0 needs, so the crab must end at level 1 with 1 XP left
        // over.
        Stage(player =>
            player.EndSession(
                new SessionCredit
                {
                    Crab = "Brown",
                    Coins = 7,
                    Xp = xp + 1,
                    Records = { ["highScorePVP"] = 90 },
                }
            )
        );
        // A lower score must not replace the record of 90. This session brings no coins or XP, so
        // the totals below still come from the first one.
        Stage(player => player.EndSession(new SessionCredit { Crab = "Brown", Records = { ["highScorePVP"] = 40 } }));

        Assert.Equal((1, 1), (Profile.currentCrab.level, Profile.currentCrab.xp));
        // The level-up pays the reward of the level reached, index 1, on top of the 7 coins of the
        // session.
        Assert.Equal(coins + 7 + Data.levelData[1].reward.coins, Profile.bank.coins);
        Assert.Equal(Data.levelData[1].reward.rankPoints, Profile.rank.points);
        Assert.Equal(90, Profile.stats.GetStat("highScorePVP", 0));
    }

    [Fact]
    public void QuestsAreSkippedCompletedRenewedAndPayForTheirCycle()
    {
        var skipped = Slots[0].uid;
        Succeeds(Server.QuestSkip(0, null));
        Assert.NotEqual(skipped, Slots[0].uid);
        // Slot 0 has had its skip, and the cycle has too few completed quests for its reward.
        IsRefused(Refusal.NotAvailable, () => Server.QuestSkip(0, null));
        IsRefused(Refusal.NotAvailable, () => Server.QuestReward(null));

        CompleteQuests();
        IsRefused(Refusal.NotAvailable, () => Server.QuestActivate(0, null));
        // Renews slot 1 alone and without waiting, which is why index 1 is the unfinished one
        // below.
        Succeeds(Server.AdsRefreshQuests("QuestReset", 1, null));
        Assert.Equal([true, false, true, true], Slots.Select(slot => slot.progress == slot.max));

        while (Profile.quest.numCompletedInCycle < Data.questData.numQuestsForReward)
        {
            // Completed slots cannot be activated at once, as the refusal above shows, so time has
            // to pass before each round.
            Pass(TimeSpan.FromDays(3));
            Succeeds(Server.QuestActivate(-1, null));
            Assert.False(Database.IsNewQuestAvailable());
            CompleteQuests();
        }

        Assert.NotEmpty(Rewards(Server.QuestReward));
        // Quests beyond the number needed carry over: with 12 completed and 10 needed, 2 count
        // towards the next cycle.
        Assert.Equal(Profile.quest.numCompleted - Data.questData.numQuestsForReward, Profile.quest.numCompletedInCycle);
    }

    [Fact]
    public void EveryRankRewardIsCollectedOnceWhenReached()
    {
        IsRefused(Refusal.NotAvailable, () => Server.RankReward(1, 0, null));
        Stage(player => player.AddRankPoints(1_000_000));
        // Read after the points are added, because the level they lead to depends on the rank
        // table.
        var top = Profile.rank.level;

        // The second argument is a count, so this runs from rank 0 up to and including top.
        foreach (var rank in Enumerable.Range(0, top + 1))
        {
            foreach (var (index, _) in Data.rankData.RankRewards(rank).Index())
            {
                Assert.NotEmpty(Rewards(done => Server.RankReward(rank, index, done)));
            }
        }

        Assert.False(Data.rankData.HasUncollectedRewards(top, Profile.rank.points, Profile.rank.obtainedRewards));
        // The same call was NotAvailable at the start; now that the rank is reached and paid, the
        // reason must differ.
        IsRefused(Refusal.AlreadyClaimed, () => Server.RankReward(1, 0, null));
    }

    [Fact]
    public void AnOwnedItemGivesWayToItsSubstitute()
    {
        var reward = Data.rankData.RankReward(1, 0)!;
        Stage(player =>
        {
            // Exactly the points that lead to rank 1. The item is granted before the reward is
            // collected, so that collecting finds it owned.
            player.AddRankPoints(Data.rankData[0].points);
            player.Grant(reward.reward, 1);
        });

        var given = Rewards(done => Server.RankReward(1, 0, done));

        // The substitute leads to a draw from a gasha machine, so the number of rewards is that
        // machine's number of rolls.
        Assert.Equal(Data.gashaData.NumRolls(Data.rewardData.rewards[reward.substitute].key), given.Count);
    }

    [Fact]
    public void TheSeasonIsCollectedSkippedAndRunsPastItsEnd()
    {
        var tiers = Data.seasonData.currentSeasonData.rewards;
        var end = tiers.Count - 1;
        Rewards(done => Server.SeasonReward(0, 0, done));
        IsRefused(Refusal.AlreadyClaimed, () => Server.SeasonReward(0, 0, null));
        // Index 1 is the premium track, which stays closed until the battle pass is granted below.
        IsRefused(Refusal.NotAvailable, () => Server.SeasonReward(0, 1, null));
        Succeeds(Server.SeasonSkip(0, null));
        Assert.Equal((1, 0), (Season.level, Profile.bank.claws));

        Stage(player =>
        {
            player.Grant("season_battlePass", 1);
            // Tier 0 is left out of the sum, and the level still ends one past the last index:
            // with 30 tiers, end is 29 and the level 30.
            player.AddSeasonPoints(tiers.Skip(1).Sum(tier => tier.starsRequired));
        });
        Assert.Equal(end + 1, Season.level);
        // Standard tier 0 was collected above, so that list starts at 1. Both lists stop before
        // the last tier, index end.
        var left = new UncollectedSeason
        {
            standard = [.. Enumerable.Range(1, end - 1)],
            premium = [.. Enumerable.Range(0, end)],
        };
        var rewards = Rewards(done => Server.SeasonUncollected(new() { [Data.seasonData.currentSeason] = left }, done));

        // At least two more rewards than listed must come, as the last tier is not in the lists
        // and yet nothing may stay uncollected. With 30 tiers that is 28 + 29 + 2 = 59.
        Assert.True(rewards.Count >= left.standard.Count + left.premium.Count + 2);
        Assert.False(Database.HasUncollectedSeasonRewards());
    }

    [Fact]
    public void EveryDayLiesInASeasonWithLiveEvents()
    {
        for (var day = 0; day < 60; day += 3)
        {
            Time.Advance(TimeSpan.FromDays(3));
            // Taken from the backend again after each move of the clock, so that the check
            // concerns the catalogue for that day.
            var data = Services.Backend.Catalogue.Current.Data;
            Assert.InRange(Clock.UtcNow, data.seasonData.startDate, data.seasonData.endDate);
            Assert.NotEmpty(data.seasonData.currentSeasonData.rewards);
            // One event must already have begun; those still to come do not count, nor does a
            // start time of zero.
            Assert.Contains(
                data.liveEventData.GetNextLiveEvents((int)Clock.UnixSeconds),
                live => live.startTime > 0 && live.startTime <= Clock.UnixSeconds
            );
        }
    }

    [Fact]
    public void TheClaimableLadderGoesStepByStepAndStartsAgain()
    {
        // A step ahead of its turn is refused with the same reason as one already taken.
        IsRefused(Refusal.AlreadyClaimed, () => Server.GetClaimable(1, null));
        foreach (var (step, _) in Data.claimableData.claimable.Index())
        {
            Assert.NotEmpty(Rewards(done => Server.GetClaimable(step, done)));
        }

        // With the ladder finished, its first step stays closed until a day has passed; then the
        // level counts from the start again.
        IsRefused(Refusal.AlreadyClaimed, () => Server.GetClaimable(0, null));
        Pass(TimeSpan.FromDays(1));
        Rewards(done => Server.GetClaimable(0, done));
        Assert.Equal(1, Profile.claimable.level);
    }

    /// <summary>
    /// Ends a session that reports each slot's maximum as its progress. The uids are dictionary
    /// keys, so two slots with the same uid would throw here.
    /// </summary>
    private void CompleteQuests() =>
        Stage(player =>
            player.EndSession(
                new SessionCredit
                {
                    Crab = "Brown",
                    QuestProgress = Slots.ToDictionary(slot => slot.uid, slot => slot.max),
                }
            )
        );
}
