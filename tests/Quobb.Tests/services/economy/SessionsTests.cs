/*
 * Checks what the end of a play session credits to the profile: session counts, statistics and
 * crab experience. The tests pass a hand-made SessionCredit to End and read the profile
 * afterwards.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class SessionsTests : RuleTest
{
    private const string Brown = NewProfile.FirstCrab;

    private Sessions Sessions
    {
        // Builds a new Sessions on every read, with its own Quests and Crabs, so what carries over
        // between calls is held in the profile and the shared rule objects.
        get
        {
            var quests = new Quests(Profile, Data, Videos, Grants, Random, Now);
            return new(Profile, Data, Wallet, Ladders, new Crabs(Profile, Data, Wallet, Choices, Grants, Now), quests);
        }
    }

    [Fact]
    public void MoreSessionsNeverEndThanStarted()
    {
        Sessions.Begin();
        Sessions.End(new SessionCredit { Crab = Brown });
        // This end has no start of its own, so the started count is raised along with it and both
        // reach 2.
        Sessions.End(new SessionCredit { Crab = Brown });

        Assert.Equal((2, 2), (Profile.player.sessionsStarted, Profile.player.sessionsEnded));
    }

    [Fact]
    public void CountsAddUpAndRecordsKeepTheBest()
    {
        Sessions.End(
            new SessionCredit
            {
                Crab = Brown,
                Counts = { ["npcKills"] = 3 },
                Records = { ["highScorePVP"] = 90 },
            }
        );
        // The kills add up, 3 + 4 = 7, but the lower score of 40 must leave the record at 90.
        Sessions.End(
            new SessionCredit
            {
                Crab = Brown,
                Counts = { ["npcKills"] = 4 },
                Records = { ["highScorePVP"] = 40 },
            }
        );

        Assert.Equal(7, Profile.stats.global["npcKills"]);
        Assert.Equal(90, Profile.stats.global["highScorePVP"]);
    }

    [Fact]
    public void ACrabAtItsLastLevelKeepsNoXp()
    {
        var crab = Profile.crabs[Brown];
        crab.level = Data.levelData.Length - 1;

        // Far more than a level could need, yet the last level neither rises nor stores any of it.
        Sessions.End(new SessionCredit { Crab = Brown, Xp = 1_000_000 });

        Assert.Equal((Data.levelData.Length - 1, 0), (crab.level, crab.xp));
    }

    [Fact]
    public void ASessionOfACrabThatIsNotOwnedIsRefused()
    {
        // The profile holds an entry for a crab that is not owned too, or this lookup would throw.
        var locked = Data.crabs.Keys.First(key => !Profile.crabs[key].owned);

        Assert.Equal(Refusal.NotAvailable, StatusOf(() => Sessions.End(new SessionCredit { Crab = locked, Xp = 5 })));
    }
}
