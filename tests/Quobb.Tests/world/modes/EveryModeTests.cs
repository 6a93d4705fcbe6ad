/*
 * Takes a profile from the menus through one round and back home, once for each listed event type.
 * The theory picks the mode with key presses and a click, then waits in turn for the game's state
 * machine and for the arena's guest to report play. It checks the buddy button there, leaves
 * through the options, and ends on the session count.
 */
using Quobb.LocalServices;

namespace Quobb.Tests;

public sealed class EveryModeTests : MenuScenario
{
    [Theory]
    [InlineData("onboarding", 0, false)]
    [InlineData("pvp", 6, true)]
    [InlineData("queen", 5, false)]
    [InlineData("pve", 6, true)]
    [InlineData("deathmatch", 6, false)]
    [InlineData("domination", 6, false)]
    [InlineData("royale", 6, false)]
    [InlineData("pirateboss", 6, false)]
    [InlineData("seabed", 6, true)]
    public void AModeIsPickedInTheMenuAndPlayedToItsResults(string eventType, int rank, bool offersBuddies)
    {
        Services.Arena.Bots = 8;
        var game = OpenMenus(player => (player.Profile.player.name, player.Profile.rank.level) = ("Tester", rank));
        game.Run(() => UIController.current!.GetCurrentPage<UIFrontendMain>()!.OnPlayMode());
        game.WaitFor("Mode pvp");
        StepSeconds(0.7f);
        // Ten presses bound the search, so a mode that is never selected cannot hang the loop.
        // Four steps follow each press before the selection is read again.
        for (
            var presses = 0;
            presses < 10 && game.Selection?.EndsWith($"Mode {eventType}", StringComparison.Ordinal) != true;
            presses++
        )
        {
            game.Press(Key.Right);
            Step(4);
        }

        game.Click($"Mode {eventType}");
        game.WaitUntil(() => App.instance.stateMachine.currentState is InGame);
        Assert.Equal(eventType, game.Ask(() => GameMode.instance.eventType));
        // The royale is entered without a click on Start, and gets 6 seconds of play before the
        // picture where the others get 2.7.
        if (eventType != "royale")
        {
            game.Click("Start");
        }

        StepUntil(() => Services.Arena.Ask(arena => arena.Guests[0].State) == GuestState.Playing);
        StepSeconds(eventType == "royale" ? 6f : 2.7f);
        game.Picture($"{eventType} in play");
        Assert.Equal(offersBuddies, game.Sees("FindBuddy"));

        game.Click("Options");
        game.Click("EndSession");
        // Latches across the polls below: spectating seen in a single poll still counts once Home
        // shows.
        var wasOfferedMore = false;
        StepUntil(() =>
        {
            wasOfferedMore |= game.Ask(() => HUDController.instance?.IsSpectating == true);
            return game.Sees("Home");
        });
        Assert.False(wasOfferedMore, "End game led to the popup of a crab knocked out, and not to the results.");
        Assert.Equal(1, Profile.player.sessionsEnded);
    }
}
