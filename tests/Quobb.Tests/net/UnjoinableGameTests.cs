using Quobb.LocalServices;
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

/// <summary>Games that cannot be joined, each of which the player is told of and the log explains.</summary>
public sealed class UnjoinableGameTests : OnlineScenario
{
    /// <summary>A server may name a level that a newer client has and this one lacks.</summary>
    [Fact]
    public void ALevelThatTheClientLacksShowsTheMissingContentNoticeAndIsNotEntered()
    {
        ExpectError("it holds no scene Atlantis_shared of the level Atlantis");
        using var staged = new StagedGameServer(Arena.Traffic) { Level = "Atlantis" };
        Services.Faults.Answer("tdcserver/info", ServiceReply.Text(staged.PoolReply));
        var game = BootInto("pvp");

        game.WaitFor("A file is damaged");
        StepSeconds(2f);
        Assert.True(game.Sees("A file is damaged"));
        Assert.NotEqual(InGame.kName, StateOf(game));
        Assert.DoesNotContain(staged.Heard, segment => segment.Data is [(byte)Msg.Ready, ..]);
    }

    [Fact]
    public void APoolThatNamesNoServerIsExplainedInTheLog()
    {
        using var down = Services.Faults.Down("tdcserver/info");
        var game = BootInto("pvp");
        var log = GameLog.Keep(game);

        game.Locate("Leave");
        var line = Assert.Single(log(), line => line.StartsWith("The pool at ", StringComparison.Ordinal));
        Assert.EndsWith(
            "named no game server in 6 tries: HTTP 503 Service Unavailable",
            line,
            StringComparison.Ordinal
        );
    }
}
