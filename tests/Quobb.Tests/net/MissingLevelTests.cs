/*
 * Boots a client against a staged server whose level it does not have, then checks that it shows
 * the damaged file notice, stays out of the game and never reports itself ready.
 */
using Quobb.LocalServices;
using Msg = Quobb.Client.GameServerMsg.Type;

namespace Quobb.Tests;

public sealed class MissingLevelTests : OnlineScenario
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
        // The extra time would expose a notice that vanishes or a late entry into the game.
        StepSeconds(2f);
        Assert.True(game.Sees("A file is damaged"));
        Assert.NotEqual(InGame.kName, StateOf(game));
        Assert.DoesNotContain(staged.Heard, segment => segment.Data is [(byte)Msg.Ready, ..]);
    }
}
