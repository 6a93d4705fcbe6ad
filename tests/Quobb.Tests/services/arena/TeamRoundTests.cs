/*
 * Takes one client through two deathmatch rounds and into a third, ending each phase early by
 * setting EndsAt to the present. The player is alive at the end of the first round and dead at the
 * end of the second, and must get the results and a new start both times.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class TeamRoundTests : ArenaScenario
{
    [Fact]
    public void ARoundEndsInResultsForTheLivingAndTheDeadAndTakesThemIntoTheNext()
    {
        Arena.Bots = 6;
        var game = Play("deathmatch");
        Arena.Stage(arena => ((RoundMode)arena.Mode).EndsAt = arena.Now);
        StepSeconds(0.2f);
        // A single kill puts the player's team ahead, so the round ends in a win.
        Stage(game, (arena, crab) => arena.Crabs.First(other => other.Team != crab.Team).Kill(crab));
        StepSeconds(0.5f);
        game.Picture("deathmatch running");
        var before = ProfileOf(game).rank.points;

        Arena.Stage(arena => ((RoundMode)arena.Mode).EndsAt = arena.Now);
        StepSeconds(1f);
        game.Picture("deathmatch won");
        game.WaitFor("Results", seconds: 10f);
        Assert.True(ProfileOf(game).rank.points >= before + 25);
        Arena.Stage(arena => ((RoundMode)arena.Mode).EndsAt = arena.Now);
        Start(game);
        Assert.False(game.Sees("Results"));

        Stage(game, (_, crab) => crab.Kill());
        game.WaitFor("EndGame");
        Arena.Stage(arena => ((RoundMode)arena.Mode).EndsAt = arena.Now);
        game.WaitFor("Results", seconds: 2f);
        game.WaitUntilGone("Results");
        Start(game);
        // Three sessions have started and two have ended, as the third round is still being
        // played.
        Assert.Equal((3, 2), (ProfileOf(game).player.sessionsStarted, ProfileOf(game).player.sessionsEnded));
    }
}
