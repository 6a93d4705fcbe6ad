/*
 * Plays battle royale rounds with five bots and one or two clients, from the lobby through the
 * fight to the results and the next round. Phases are cut short by setting the mode's EndsAt to
 * the present. The bots' brains are removed so that nobody dies except by a staged kill. One test
 * follows a latecomer from watching to playing, and the other a fallen player who changes the view
 * by keyboard.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class RoyaleRoundTests : ArenaScenario
{
    [Fact]
    public void TheLobbyDropsIntoARoundThatALatecomerWatchesAndThenJoins()
    {
        Arena.Bots = 5;
        var game = Join("royale");
        StepSeconds(2f);
        // Before the round the crab waits in the lobby, which lies beyond 42 on both axes.
        Assert.True(Ask(game, (_, guest) => guest.Crab.Position is { X: > 42f, Y: > 42f }));
        game.Picture("royale lobby");

        Arena.Stage(arena => ((RoundMode)arena.Mode).EndsAt = arena.Now);
        Arena.Stage(arena => arena.Crabs.ForEach(crab => crab.Brain = null));
        var late = Join("royale", "late");
        Assert.Equal(GuestState.Spectating, Ask(late, (_, guest) => guest.State));
        Assert.NotNull(Ask(late, (_, guest) => guest.Watched));
        // Crabs cannot be hurt right after the drop, so the staged kills wait until this has
        // passed.
        StepUntil(() => Ask(game, (_, guest) => guest.Crab.CanBeHurt));
        game.Picture("royale running");
        late.Picture("royale watched");

        Stage(game, (arena, crab) => arena.Crabs.FindAll(other => other != crab).ForEach(other => other.Kill(crab)));
        StepSeconds(1f);
        late.Picture("royale winner");
        game.WaitFor("Results", seconds: 6f);
        late.WaitFor("Results", seconds: 2f);
        // The latecomer only watched, so the round ends a session for the first player and none
        // for the second.
        Assert.Equal((1, 0), (ProfileOf(game).player.sessionsEnded, ProfileOf(late).player.sessionsEnded));

        StepUntil(() => Ask(late, (_, guest) => guest.State) == GuestState.Playing);
        // By now a results page left from the last round would have shown itself, so both clients
        // must be free of it.
        StepSeconds(5.5f);
        Assert.False(game.Sees("Results") || late.Sees("Results"));
        Stage(late, (_, crab) => crab.Kill());
        late.Click("EndGame");
        late.WaitFor("Results", seconds: 2f);
    }

    [Fact]
    public void AFallenPlayerStepsThroughTheOthersByKeyboardAndSeesTheWinner()
    {
        Arena.Bots = 5;
        var game = Join("royale");
        StepSeconds(2f);
        Arena.Stage(arena => ((RoundMode)arena.Mode).EndsAt = arena.Now);
        Arena.Stage(arena => arena.Crabs.ForEach(crab => crab.Brain = null));
        StepSeconds(7f);
        Stage(game, (_, crab) => crab.Kill());
        game.WaitFor("Watched/OwnRanking/Name");
        var first = Ask(game, (_, guest) => guest.Watched);

        // At least one press is made even if Next is already selected, and at most three, so a
        // lost selection cannot loop forever.
        for (var presses = 0; presses < 3 && (presses == 0 || game.Selection != "Next"); presses++)
        {
            game.Press(Key.Left);
        }

        game.Press(Key.Return);
        StepUntil(() => Ask(game, (_, guest) => guest.Watched) != first, seconds: 2f);

        // The crab watched first is spared and credited with each kill, which makes it the winner
        // to be announced.
        Arena.Stage(arena => arena.Crabs.FindAll(crab => crab != first).ForEach(crab => crab.Kill(first)));
        game.WaitFor("STR_HUD_WINNER", seconds: 3f);
    }
}
