/*
 * Makes one backend path fail while a game is running and follows what the player sees and what
 * the log keeps. Services.Faults breaks the path only inside a using block, so later requests are
 * answered as usual. Log keeping starts before the fault, and the user's id is fetched early so
 * that the log can be searched for it at the end.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

/// <summary>A request to the backend that fails during a game is told in the game, and once in the log.</summary>
public sealed class FailedRequestTests : ArenaScenario
{
    [Theory]
    [InlineData(false, "The server could not be reached (code 503), so that was not done.", "failed: HTTP 503")]
    [InlineData(true, "The server could not do that (code 299).", "was refused with status 299")]
    public void AFailedRequestDuringAGameIsToldAndTheGameGoesOn(bool isRefused, string message, string logged)
    {
        var game = Play("pvp");
        var (log, userId) = (GameLog.Keep(game), game.Ask(() => App.instance.gameDB.userID));
        var path = QuobbServerPaths.s_getUserData;
        // The two faults differ in kind: a refusal is an answer with status 299, though HTTP
        // counts the 200s as success, while a path that is down gives a 503.
        using (
            isRefused ? Services.Faults.Answer(path, ServiceReply.Text("", status: 299)) : Services.Faults.Down(path)
        )
        {
            game.Run(() => QuobbServer.instance.GetUserRequest(null));
            game.WaitFor("Rough seas");
        }

        Assert.Contains(game.Texts, text => text.StartsWith(message, StringComparison.Ordinal));
        game.Look($"in game, a request {(isRefused ? "refused" : "failed")}");
        // Single fails on a second line as well as on none, which holds the log to one report per
        // failure.
        var line = Assert.Single(log(), line => line.Contains(path, StringComparison.Ordinal));
        Assert.Contains(logged, line, StringComparison.Ordinal);
        GameLog.HoldsNoUserId(log(), userId);

        game.Click("OK");
        game.WaitUntilGone("Rough seas");
        Assert.Equal(InGame.kName, game.Ask(() => App.instance.stateMachine.currentState.name));
        Assert.Equal(GuestState.Playing, Ask(game, (_, guest) => guest.State));
    }

    /// <summary>The player watched the video, so a claim that fails is told before the way home, and not after it.</summary>
    [Fact]
    public void ABonusWhoseClaimFailsSaysSoBeforeGoingHome()
    {
        var game = Play("pvp");
        var (log, userId) = (GameLog.Keep(game), game.Ask(() => App.instance.gameDB.userID));
        Stage(game, (_, crab) => crab.Kill());
        game.Click("EndGame");
        game.Click("Bonus");
        using (Services.Faults.Down(QuobbServerPaths.s_adsClaim))
        {
            game.Click("Watch");
            game.Click("CloseAdvert");
            game.WaitFor("Rough seas");
        }

        // Two seconds pass with the popup untouched, to show that the way home waits for OK and
        // not for a timer.
        StepSeconds(2f);
        Assert.True(game.Sees("Rough seas"));
        Assert.Equal(InGame.kName, game.Ask(() => App.instance.stateMachine.currentState.name));
        Assert.Contains(
            log(),
            line =>
                line.StartsWith("The request to ", StringComparison.Ordinal)
                && line.Contains(QuobbServerPaths.s_adsClaim, StringComparison.Ordinal)
        );

        game.Click("OK");
        game.WaitUntil(() => App.instance.stateMachine.currentState.name == "Frontend");
        GameLog.HoldsNoUserId(log(), userId);
    }
}
